using System.Globalization;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Core.Extensions;
using VantricTools.LevelManager;

namespace Game;

/// <summary>
/// The small records card of the title screen: totals and the best time of the level about to be played.
/// Its texts are written when the title screen shows and when a record changes, never per frame.
/// </summary>
public sealed class RecordsPanel : Behaviour
{
    public const string NO_TIME = "-";

    public Text? levelsText;
    public Text? enemiesText;
    public Text? bossesText;
    public Text? bestTimeText;

    [NonSerializedData] private RecordsKeeper? _keeper;
    [NonSerializedData] private Action? _refresh;

    protected override void OnEnable()
    {
        _refresh ??= Refresh;
        _keeper = RecordsKeeper.instance;
        if (_keeper != null) _keeper.Changed += _refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_keeper != null) _keeper.Changed -= _refresh;
        _keeper = null;
    }

    public void Refresh()
    {
        var records = _keeper?.Records;
        if (records == null) return;
        var totals = records.Totals;
        Set(levelsText, totals.levelsCompleted.ToStringFormated());
        Set(enemiesText, totals.enemiesEaten.ToStringFormated());
        Set(bossesText, totals.bossesBeaten.ToStringFormated());
        var level = GameManager.instance is { } game ? LevelManager.Instance?.GetLevelSequence()?.GetLevel(game.Level) : null;
        var best = level == null ? null : records.ForLevel(level.Id);
        Set(bestTimeText, best is { HasBestTime: true } ? best.bestTime.ToString("0.0 s", CultureInfo.InvariantCulture) : NO_TIME);
    }

    private static void Set(Text? pText, string pValue)
    {
        if (pText != null) pText.Content = pValue;
    }
}
