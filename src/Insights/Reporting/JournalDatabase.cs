using System.Data.Common;
using System.Globalization;
using DuckDB.NET.Data;

namespace Insights.Reporting;

/// <summary>
/// An in-memory DuckDB that runs the report's query files and remembers, in order, the SQL that ran. The database
/// spills to a temporary folder of its own when a large journal does not fit its memory limit.
/// </summary>
public sealed class JournalDatabase : IDisposable
{
    private readonly DuckDBConnection _connection;
    private readonly string _spillFolder = Path.Combine(Path.GetTempPath(), $"analytics-{Environment.ProcessId}-{Guid.NewGuid():N}");
    private readonly List<string> _ran = new();

    /// <param name="memoryLimit">DuckDB's memory limit ("1GB"); none: its default, 80% of the machine's memory.</param>
    public JournalDatabase(string? memoryLimit = null)
    {
        _connection = new DuckDBConnection("DataSource=:memory:");
        _connection.Open();
        Execute($"SET temp_directory = {Literal(_spillFolder)}");
        // Rows need no order until a query sorts them; letting the load go unordered keeps its memory down.
        Execute("SET preserve_insertion_order = false");
        if (memoryLimit != null) SetMemoryLimit(memoryLimit);
        Execute("SET enable_progress_bar = true");
        Execute("SET enable_progress_bar_print = false");
    }

    /// <summary>Every query that ran, with its placeholders filled in, in the order they ran.</summary>
    public IReadOnlyList<string> Ran => _ran;

    /// <summary>How far the statement running now is, 0..100, or below 0 when the database cannot tell. Any thread.</summary>
    public double Progress => _connection.GetQueryProgress().Percentage;

    public void Run(QueryFile query, IReadOnlyDictionary<string, string> values) =>
        Read<int>(query, values, null);

    /// <summary>Runs a query file and reads its rows; a database error becomes a one-line failure naming the file.</summary>
    public List<T> Read<T>(QueryFile query, IReadOnlyDictionary<string, string> values, Func<DbDataReader, T>? row)
    {
        var text = query.Text(values);
        _ran.Add($"-- {query.Name}.sql\n{text.TrimEnd()}\n");
        var rows = new List<T>();
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = text;
            if (row == null)
            {
                command.ExecuteNonQuery();
                return rows;
            }
            using var reader = command.ExecuteReader();
            while (reader.Read()) rows.Add(row(reader));
        }
        catch (DuckDBException error)
        {
            throw Failure(query, error);
        }
        return rows;
    }

    private static ReportFailure Failure(QueryFile query, DuckDBException error)
    {
        var line = error.Message.Split('\n', 2)[0].Trim();
        if (line.Contains("No files found", StringComparison.OrdinalIgnoreCase))
            return new ReportFailure(ExitCode.Missing, $"no journal matches: {line}");
        if (line.Contains("Out of Memory", StringComparison.OrdinalIgnoreCase))
            return new ReportFailure(ExitCode.Unreadable, $"{query.Name}.sql ran out of memory ({line}); give --memory more or leave it out");
        return new ReportFailure(ExitCode.Unreadable, $"{query.Name}.sql failed: {line}");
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

    private void SetMemoryLimit(string limit)
    {
        try
        {
            Execute($"SET memory_limit = {Literal(limit)}");
        }
        catch (DuckDBException)
        {
            Dispose();
            throw new ReportFailure(ExitCode.Usage, $"--memory needs a size such as 1GB or 500MB, not '{limit}'");
        }
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
