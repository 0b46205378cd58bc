using Vantric.Engine;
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

    /// <summary>Registers the scene, built as <paramref name="options"/> say at every load.</summary>
    public static void Register(World world, GameSceneOptions options) =>
        world.Scenes.Register(Name, scene => Build(scene, options));

    public static void Build(Scene scene, GameSceneOptions options)
    {
        var world = scene.World;
        ConfigurePhysics(world);
        ConfigureLook(world);

        var root = new SceneObject("Game");
        root.SetActive(false);

        var game = new SceneObject("Game Manager", root.Transform).AddComponent<GameManager>();
        game.debug = world.Scenes.IndexOf(GameManager.DEBUG_SCENE) >= 0;

        var catalogue = options.Levels?.Invoke(world)
            ?? (options.LevelFile is { } file
                ? LevelCatalog.Single(file, world.Log)
                : LevelCatalog.Load(Path.Combine(world.Resources.Folder, LevelCatalog.FolderName), world.Log));
        var managerObject = new SceneObject("Level Manager", root.Transform);
        var manager = managerObject.AddComponent<LevelManager>();
        manager.LevelSequence = LevelPlayOrder.Sequence(catalogue);
        new SceneObject("Records Keeper", root.Transform).AddComponent<RecordsKeeper>().levels = [.. catalogue.Levels];
        if (options.ReloadLevels) managerObject.AddComponent<LevelFileReload>().catalogue = catalogue;

        PlayerBuilder.Build(root.Transform);
        CameraRigBuilder.Build(root.Transform);
        var hud = HudBuilder.Build(root.Transform);
        GameAudioBuilder.Build(root.Transform);
        GameMenusBuilder.Build(root.Transform, hud, options.PauseOnFocusLoss, options.QuitButton);
        // Steps the shared touch manager for whoever listens to it (ad pacing counts touches); idle until asked for.
        new SceneObject("Touch Input", root.Transform).AddComponent<TouchInputHandler>().autoEnabledOnStart = true;
        Ads.AdsBuilder.Build(root.Transform);
        options.Extend?.Invoke(root);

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
