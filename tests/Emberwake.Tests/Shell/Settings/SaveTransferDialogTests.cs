/*
 * Checks exporting a save to the clipboard and importing it again through the settings dialog.
 * Open builds a battle with an in-memory clipboard and opens the settings, Press works the
 * buttons, and Shown reads the dialog's texts. The round trip exports from one game and imports
 * into a second, so the text is all that joins them. The failing pastes check the message, and
 * that the running game keeps its coins and its scene.
 */
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Scenes;
using Emberwake.Services.SaveTransfer;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Shell.Settings;

/// <summary>Settings → Export and Import on the real battle scene, with a clipboard of the test's.</summary>
public sealed class SaveTransferDialogTests
{
    /// <summary>
    /// The test and the dialog share this one object, so a test can read what was exported or set
    /// what will be pasted. Text is null until something is copied.
    /// </summary>
    private sealed class Clipboard : IClipboard
    {
        public string? Text;
        /// <summary>
        /// The assignment yields the text it stored, so any text that is not null reports success.
        /// </summary>
        public bool CopyText(string text) => (Text = text) != null;
        public string? PasteText() => Text;
    }

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static (BattleFixture Fx, Clipboard Clipboard) Open(Action<Emberwake.Services.SaveVariables.CloudVariables>? saved = null)
    {
        var clipboard = new Clipboard();
        var fx = new BattleFixture(r => r.Services.Set<IClipboard>(clipboard), saved);
        fx.Scene.Find("SettingsButton")!.GetComponent<Button>()!.Press();
        fx.Test.Step();
        return (fx, clipboard);
    }

    private static void Press(BattleFixture fx, string button)
    {
        fx.Scene.Find(button)!.GetComponent<Button>()!.Press();
        fx.Test.Step(2);
    }

    /// <summary>
    /// Gives "(hidden)" when the dialog, its frame or the part is missing or inactive, so closed
    /// and hidden look the same to a test.
    /// </summary>
    private static string Shown(BattleFixture fx, string part) =>
        fx.Scene.Find("SaveTransfer")?.FindChild("Frame")?.FindChild(part) is { ActiveInHierarchy: true } obj ? obj.GetComponent<Text>()!.Value : "(hidden)";

    [Fact]
    public void Export_copies_the_whole_save_and_a_good_import_shows_what_it_holds_then_starts_the_game_again_on_it()
    {
        // Declared outside the using block so that the exported text outlives the game it came
        // from.
        string text;
        (BattleFixture played, Clipboard clipboard) = Open(v => (v.coins, v.maxLevel, v.level) = (123456, 42, 40));
        using (played)
        {
            Press(played, "ExportSave");
            text = clipboard.Text!;
            Assert.StartsWith(SaveText.Header, text);
            Assert.Contains(SaveExchange.ExportFileName, Shown(played, "Body"));
            Assert.False(played.Scene.Find("Primary") is { ActiveInHierarchy: true }, "an export has only its close button");
        }

        (BattleFixture fx, Clipboard paste) = Open();
        using (fx)
        {
            Assert.Equal("2000", fx.CoinsShown);
            paste.Text = text;
            Press(fx, "ImportSave");
            // The first press pastes and only shows what the save holds; the second, further down,
            // replaces the progress.
            Press(fx, "Primary");
            // 123,456 coins read as 123.5K, and the 50 gems are the starting amount, which the
            // first game left alone. Only the first line of the message is compared.
            Assert.Equal("This save is at level 40 (highest 42) with 123.5K coins and 50 gems.", Shown(fx, "Body").Split('\n')[0]);
            Assert.Equal("(hidden)", Shown(fx, "Problem"));
            Assert.Equal("Import", fx.Scene.Find("Primary")!.GetComponentInChildren<Text>()!.Value);

            Press(fx, "Primary");

            // A finished import leads back to the first scene, so the battle is loaded again
            // before its values are read.
            Assert.Equal(GameBoot.FirstScene, fx.Test.Runtime.Scenes.ActiveScene!.Name);
            fx.Test.Runtime.Scenes.LoadScene(GameScene.Name);
            fx.Test.Step(2);
            Assert.Equal((123456L, 42, 40), (Emberwake.Services.SaveVariables.CloudVariables.I!.coins, Emberwake.Services.SaveVariables.CloudVariables.I.maxLevel, Emberwake.Services.SaveVariables.CloudVariables.I.level));
            Assert.Equal("123.5K", fx.CoinsShown);
        }
    }

    /// <summary>
    /// The rows follow the order of the checks: no text, wrong header, newer format, wrong
    /// checksum. The last two differ only in the format number, so the format must be judged before
    /// the checksum; otherwise format 7 would be reported as damaged text.
    /// </summary>
    [Theory]
    [InlineData(null, "The clipboard holds no text: copy the exported save or its file's path first.")]
    [InlineData("my save, honest", "This is not an exported save: it does not begin with \"Emberwake save\". Nothing was changed.")]
    [InlineData("Emberwake save\nformat: 7\nchecksum: sha256:00\nAAAA", "This save is of format 7, from a newer version of the game; this one reads up to format 1. Update the game to import it. Nothing was changed.")]
    [InlineData("Emberwake save\nformat: 1\nchecksum: sha256:00\nAAAA", "The checksum does not match: the text was changed or cut short. Copy the whole text again. Nothing was changed.")]
    public void A_bad_paste_says_exactly_what_is_wrong_and_the_game_goes_on_unchanged(string? pasted, string shown)
    {
        (BattleFixture fx, Clipboard clipboard) = Open(v => v.coins = 777);
        using (fx)
        {
            clipboard.Text = pasted;
            Press(fx, "ImportSave");
            Press(fx, "Primary");

            Assert.Equal(shown, Shown(fx, "Problem"));
            // The button still says "Paste", so the dialog stays at its first step and the player
            // can try again.
            Assert.Equal("Paste", fx.Scene.Find("Primary")!.GetComponentInChildren<Text>()!.Value);
            fx.Test.Runtime.Input.BackKeyPressed = true;
            fx.Test.Step();
            Assert.Equal("(hidden)", Shown(fx, "Problem"));
            Assert.True(fx.Scene.Find("Settings")!.ActiveInHierarchy, "the back key closed the dialog, not the settings");
            Assert.Equal((777L, GameScene.Name), (fx.Saved.coins, fx.Test.Runtime.Scenes.ActiveScene!.Name));
        }
    }
}
