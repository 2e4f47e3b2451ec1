using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Shell.Behaviours;

/// <summary>The quit button: binds itself to the button on its own object when created.</summary>
public sealed class CloseApp : Component
{
    public Button? quitButton;

    protected override void Awake()
    {
        quitButton = GetComponent<Button>();
        quitButton?.OnClick.AddListener(QuitGame);
    }

    /// <summary>Press handler: asks the device to close the game, then notes it in the debug log.</summary>
    public void QuitGame()
    {
        Runtime.Services.Get<IDevice>().Quit();
        Log("CloseApp");
    }
}
