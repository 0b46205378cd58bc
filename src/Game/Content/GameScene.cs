using Engine;
using Game.Content.Characters;
using Game.Content.Hud;
using Game.Content.Levels;
using Game.Content.Menus;
using VantricTools.LevelManager;
using VantricTools.TouchInput;

namespace Game.Content;

/// <summary>
/// The game's one scene: flow, level manager with its sequence, player, camera rig, HUD and lighting.
/// Everything is built under an inactive root and switched on at the end, so every component's creation
/// sees its designer fields already set.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>
    /// Registers the scene; <paramref name="pauseOnFocusLoss"/> off keeps play going when the window loses the focus
    /// (the bot plays); <paramref name="quitButton"/> puts QUIT on the pause card (a desktop window).
    /// </summary>
    public static void Register(World world, bool pauseOnFocusLoss = true, bool quitButton = false) =>
        world.Scenes.Register(Name, scene => Build(scene, pauseOnFocusLoss, quitButton));

    public static void Build(Scene scene) => Build(scene, pauseOnFocusLoss: true);

    public static void Build(Scene scene, bool pauseOnFocusLoss, bool quitButton = false)
    {
        var world = scene.World;
        ConfigurePhysics(world);
        ConfigureLook(world);

        var root = new SceneObject("Game");
        root.SetActive(false);

        var game = new SceneObject("Game Manager", root.Transform).AddComponent<GameManager>();
        game.debug = world.Scenes.IndexOf(GameManager.DEBUG_SCENE) >= 0;

        var levels = LevelCatalog.CreateLevels();
        var manager = new SceneObject("Level Manager", root.Transform).AddComponent<LevelManager>();
        manager.LevelSequence = new LevelSequenceByLoop { Name = "Levels", LevelsData = [.. levels], ResetIndex = Math.Min(1, levels.Count - 1) };
        new SceneObject("Records Keeper", root.Transform).AddComponent<RecordsKeeper>().levels = [.. levels];

        PlayerBuilder.Build(root.Transform);
        CameraRigBuilder.Build(root.Transform);
        var hud = HudBuilder.Build(root.Transform);
        GameAudioBuilder.Build(root.Transform);
        GameMenusBuilder.Build(root.Transform, hud, pauseOnFocusLoss, quitButton);
        // Steps the shared touch manager for whoever listens to it (ad pacing counts touches); idle until asked for.
        new SceneObject("Touch Input", root.Transform).AddComponent<TouchInputHandler>().autoEnabledOnStart = true;
        Ads.AdsBuilder.Build(root.Transform);

        root.SetActive(true);
    }

    private static void ConfigurePhysics(World world)
    {
        var layers = world.Physics.Layers;
        layers.SetName(Layers.Player, "Player");
        layers.SetName(Layers.Enemies, "Enemies");
        layers.SetName(Layers.Boss, "Boss");
        layers.SetName(Layers.Props, "Props");
        layers.SetName(Layers.Breakables, "Breakables");
        layers.SetName(Layers.Doors, "Doors");
        layers.SetName(Layers.Ground, "Ground");
        layers.SetName(Layers.Debris, "Debris");
        layers.IgnoreLayerCollision(Layers.Debris, Layers.Player);
        layers.IgnoreLayerCollision(Layers.Debris, Layers.Enemies);
        layers.IgnoreLayerCollision(Layers.Debris, Layers.Debris);
    }

    private static void ConfigureLook(World world)
    {
        var look = world.RenderSettings;
        look.AmbientColor = new Color(0.5f, 0.5f, 0.55f);
        look.SunColor = new Color(1f, 0.95f, 0.88f);
        look.Fog = true;
        look.FogColor = new Color(0.62f, 0.78f, 0.95f);
        look.FogStart = 45f;
        look.FogEnd = 140f;
    }
}
