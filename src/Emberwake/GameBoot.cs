using Emberwake.Engine;
using Emberwake.Scenes;

namespace Emberwake;

/// <summary>Registers the game's scenes with a runtime; the host then loads the first one.</summary>
public static class GameBoot
{
    /// <summary>The start-up scene must run before the battle so the saved state is loaded.</summary>
    public const string FirstScene = LoginScene.Name;

    public const string GalleryScene = Scenes.GalleryScene.Name;

    public const string BattleScene = GameScene.Name;

    public static void RegisterScenes(GameRuntime runtime)
    {
        runtime.Scenes.Register(LoginScene.Name, LoginScene.Build);
        runtime.Scenes.Register(IntroScene.Name, IntroScene.Build);
        runtime.Scenes.Register(GameScene.Name, GameScene.Build);
        runtime.Scenes.Register(Scenes.GalleryScene.Name, Scenes.GalleryScene.Build);
    }
}
