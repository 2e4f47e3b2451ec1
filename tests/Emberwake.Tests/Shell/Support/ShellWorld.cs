using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Shell.Support;

/// <summary>
/// A test run with the platform services the shell components use: a fake device, an in-memory
/// device store, a small localization facility and a recording audio player.
/// </summary>
internal sealed class ShellWorld : IDisposable
{
    public ShellWorld(string systemLanguage = "en-US", MemoryKeyValueStore? store = null)
    {
        Device = new FakeDevice { SystemLanguage = systemLanguage };
        Store = store ?? new MemoryKeyValueStore();
        Runtime.Services.Set<IDevice>(Device);
        Runtime.Services.Set<IKeyValueStore>(Store);
        Runtime.Services.Set<ILocalization>(Localization);
        Runtime.Services.Set<IAudioPlayer>(Audio);
    }

    public TestRuntime Test { get; } = new();
    public GameRuntime Runtime => Test.Runtime;
    public FakeDevice Device { get; }
    public MemoryKeyValueStore Store { get; }
    public FakeLocalization Localization { get; } = new();
    public RecordingAudio Audio { get; } = new();

    public Scene Load(Action<Scene> build) => Test.Load(build);

    /// <summary>Ends the run's activation on this thread.</summary>
    public void Dispose() => Test.Dispose();

    /// <summary>A full-screen root for layout rectangles.</summary>
    public static SceneObject Canvas(Scene scene)
    {
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>A plain rectangle button whose top left corner sits at <paramref name="topLeft"/> of its parent.</summary>
    public static Button AddButton(SceneObject parent, string name, Vector2 topLeft, float width = 200, float height = 100)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(width, height), topLeft);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    /// <summary>Which of the objects are shown, by name, for comparing against an expected set.</summary>
    public static string[] Shown(params SceneObject[] objects) =>
        objects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed).Select(o => o.Name).ToArray();
}
