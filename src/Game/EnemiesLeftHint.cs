using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game;

/// <summary>
/// Under the transformation gauge: how many more enemies the player must eat to grow ("EAT 3 MORE TO GROW"), and
/// a call to find the boss once the last form is reached. The texts are made once, so updating one allocates nothing.
/// </summary>
public sealed class EnemiesLeftHint : Behaviour
{
    public const string LAST_FORM = "BIGGEST FORM: FIND THE BOSS!";

    public Text? text;

    [NonSerializedData] private Player? _player;
    [NonSerializedData] private string[] _counts = [];
    [NonSerializedData] private int _shown = -2;

    public static string ForCount(int pLeft) => $"EAT {pLeft} MORE TO GROW";

    protected override void OnFirstFrame()
    {
        _player = Player.instance;
        if (_player == null) return;
        int most = 0;
        foreach (var form in _player.transformationsData) most = Math.Max(most, form.eatenEnemiesToLevelUp);
        _counts = new string[most + 1];
        for (int i = 0; i <= most; i++) _counts[i] = ForCount(i);
    }

    protected override void OnFrame()
    {
        if (text == null || _player == null || !_player.SceneObject.IsAlive()) return;
        int left = Left(_player);
        if (left == _shown) return;
        _shown = left;
        text.Content = left < 0 ? LAST_FORM : _counts[Math.Min(left, _counts.Length - 1)];
    }

    /// <summary>Enemies still to eat before the next form; -1 in the last form.</summary>
    public static int Left(Player pPlayer)
    {
        var forms = pPlayer.transformationsData;
        int step = pPlayer.transformationStep;
        if (step >= forms.Count - 1) return -1;
        return Math.Max(0, forms[step].eatenEnemiesToLevelUp - pPlayer.EatenEnemies);
    }
}
