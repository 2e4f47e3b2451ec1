using Emberwake.Services.SaveVariables;
using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.Startup;

/// <summary>Hands the camp over from the intro: the intro is hidden, the campfire shown, and the intro marked as passed.</summary>
public sealed class IntroLoader : Component
{
    public const string firstTimeIntro = DeviceKeys.FIRST_TIME_INTRO;

    public SceneObject? campfire;
    public SceneObject? intro;

    protected override void Awake()
    {
        intro?.SetActive(false);
        campfire?.SetActive(true);
        IKeyValueStore store = Runtime.Services.Get<IKeyValueStore>();
        store.SetInt(firstTimeIntro, 1);
        store.Save();
    }

    /// <summary>Waits 20 seconds, then removes the intro for good and shows the campfire; kept for scenes that want it.</summary>
    public IEnumerator<Wait?> destroyAfter()
    {
        yield return Wait.Seconds(20);
        if (intro != null) Scene?.Destroy(intro);
        campfire?.SetActive(true);
    }
}
