using Vantric.Engine;
using Vantric.Engine.Effects;
using Game.Content;
using Game.Content.Effects;
using Game.Content.Levels;

namespace Game.LevelEditor;

/// <summary>
/// What the editor keeps while the designer plays the level and comes back: the document, the part of the level in
/// view and the selection. Switches between the editor's scene and the game's, which plays the design as it is.
/// </summary>
public sealed class LevelEditorSession(LevelEditor editor)
{
    public const string SceneName = "Level Editor";

    public LevelEditor Editor { get; } = editor;
    /// <summary>Where along the level the view is centred, kept across a play.</summary>
    public float ViewZ { get; set; } = 20f;
    /// <summary>The blood of every preview's enemies, made once.</summary>
    public ParticleEffect Blood { get; } = EffectTemplates.Blood();

    /// <summary>Registers the editor's scene and a game scene that plays the design, with the key back.</summary>
    public void Register(World world)
    {
        world.Scenes.Register(SceneName, scene => LevelEditorScene.Build(scene, this));
        GameScene.Register(world, new GameSceneOptions
        {
            PauseOnFocusLoss = false,
            Levels = w => LevelCatalog.Of(Editor.Design, w.Log),
            Extend = root => root.AddComponent<EditorReturnKey>().session = this,
        });
    }

    /// <summary>Plays the level as it stands, saved or not, from the next frame.</summary>
    public void Play(World world)
    {
        world.Log.Info($"[Editor] Playing {Editor.Design.Name}; F5 comes back to the editor");
        world.Scenes.LoadSceneAsync(GameScene.Name, LoadSceneMode.Single);
    }

    /// <summary>Back to the editor where it was, from the next frame.</summary>
    public void Return(World world)
    {
        world.Log.Info("[Editor] Back to the editor");
        world.Scenes.LoadSceneAsync(SceneName, LoadSceneMode.Single);
    }
}
