using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>
/// Shows tutorial steps one at a time. A step is over once no shown object bears its name (it was
/// closed or destroyed); the next one is then shown in the same frame. After the last step nothing
/// more is shown. Each step needs a name that no other shown object bears.
/// </summary>
public sealed class SequentialTutorial : Component
{
    /// <summary>The steps, in order.</summary>
    public SceneObject?[] tutorials = Array.Empty<SceneObject?>();

    /// <summary>Index of the current step; the number of steps once all are over.</summary>
    public int lastShowed;

    /// <summary>Name of the current step.</summary>
    public string lastName = "";

    protected override void Awake()
    {
        foreach (SceneObject? step in tutorials) step?.SetActive(false);
        lastShowed = 0;
        lastName = "";
        if (tutorials.Length > 0) ShowStep(0);
    }

    protected override void Update()
    {
        // Stops counting after the last step, so a tutorial left in a scene for days never overflows.
        if (lastShowed >= tutorials.Length) return;
        // The step shown is nearly always the object still there; the scene is searched only once it is not.
        if (tutorials[lastShowed] is { IsDestroyed: false, ActiveInHierarchy: true } step && step.Name == lastName) return;
        if (Scene?.Find(lastName) != null) return;
        lastShowed++;
        if (lastShowed < tutorials.Length) ShowStep(lastShowed);
    }

    private void ShowStep(int index)
    {
        SceneObject? step = tutorials[index];
        step?.SetActive(true);
        lastName = step?.Name ?? "";
    }
}
