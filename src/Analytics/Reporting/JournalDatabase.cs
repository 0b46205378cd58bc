using System.Data.Common;
using System.Globalization;
using DuckDB.NET.Data;

namespace Analytics.Reporting;

/// <summary>
/// An in-memory DuckDB that runs the report's query files and remembers, in order, the SQL that ran. The database
/// spills to a temporary folder of its own when a large journal does not fit its memory limit.
/// </summary>
public sealed class JournalDatabase : IDisposable
{
    private readonly DuckDBConnection _connection;
    private readonly string _spillFolder = Path.Combine(Path.GetTempPath(), $"analytics-{Environment.ProcessId}-{Guid.NewGuid():N}");
    private readonly List<string> _ran = new();

    public JournalDatabase()
    {
        _connection = new DuckDBConnection("DataSource=:memory:");
        _connection.Open();
        Execute($"SET temp_directory = {Literal(_spillFolder)}");
        // Rows need no order until a query sorts them; letting the load go unordered keeps its memory down.
        Execute("SET preserve_insertion_order = false");
        Execute("SET enable_progress_bar = true");
        Execute("SET enable_progress_bar_print = false");
    }

    /// <summary>Every query that ran, with its placeholders filled in, in the order they ran.</summary>
    public IReadOnlyList<string> Ran => _ran;

    /// <summary>How far the statement running now is, 0..100, or below 0 when the database cannot tell. Any thread.</summary>
    public double Progress => _connection.GetQueryProgress().Percentage;

    public void Run(QueryFile query, IReadOnlyDictionary<string, string> values)
    {
        var text = query.Text(values);
        _ran.Add($"-- {query.Name}.sql\n{text.TrimEnd()}\n");
        Execute(text);
    }

    public List<T> Read<T>(QueryFile query, IReadOnlyDictionary<string, string> values, Func<DbDataReader, T> row)
    {
        var text = query.Text(values);
        _ran.Add($"-- {query.Name}.sql\n{text.TrimEnd()}\n");
        using var command = _connection.CreateCommand();
        command.CommandText = text;
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(row(reader));
        return rows;
    }

    /// <summary>A text as an SQL string literal.</summary>
    public static string Literal(string text) => "'" + text.Replace("'", "''") + "'";

    // Sums come back as 128-bit integers.
    public static long Long(DbDataReader reader, int column) => reader.IsDBNull(column) ? 0 : reader.GetValue(column) switch
    {
        System.Numerics.BigInteger big => (long)big,
        var value => Convert.ToInt64(value, CultureInfo.InvariantCulture),
    };

    public static double Double(DbDataReader reader, int column) => reader.IsDBNull(column) ? double.NaN : reader.GetValue(column) switch
    {
        System.Numerics.BigInteger big => (double)big,
        var value => Convert.ToDouble(value, CultureInfo.InvariantCulture),
    };

    public void Dispose()
    {
        _connection.Dispose();
        try
        {
            if (Directory.Exists(_spillFolder)) Directory.Delete(_spillFolder, recursive: true);
        }
        catch (IOException)
        {
            // A spill file still held open is the temporary folder's to clean.
        }
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
