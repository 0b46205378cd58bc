using Vantric.Engine;

namespace Game.LevelEditor;

/// <summary>In a game played from the level editor: F5 goes back to the editor.</summary>
public sealed class EditorReturnKey : Behaviour
{
    public const Key ReturnKey = Key.F5;

    [NonSerializedData] public LevelEditorSession? session;
    [NonSerializedData] private bool _leaving;

    protected override void OnFrame()
    {
        if (_leaving || session == null || !World.Input.GetKeyDown(ReturnKey)) return;
        _leaving = true;
        session.Return(World);
    }
}
