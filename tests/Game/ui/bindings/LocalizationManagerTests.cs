/*
 * Checks how the first language is chosen from the device and kept, and how a label in the scene
 * follows a change. The language settings are static, so Dispose puts them back for the tests that
 * follow.
 */
namespace CoinShover.Tests;

public sealed class LocalizationManagerTests : EngineTest
{
    public override void Dispose()
    {
        Application.SystemLanguage = Localization.Language = "English";
        Localization.LoadFunction = null;
        base.Dispose();
    }

    [Theory, InlineData("Swedish", "Swedish"), InlineData("Polish", "English")]
    public void the_first_choice_follows_the_device_and_is_kept(string device, string chosen)
    {
        Localization.LoadFunction = LocalizationManager.load_primary_asset;
        Application.SystemLanguage = device;
        LocalizationManager.load_language();

        // Neither another device language nor a name in the wrong case may replace the first
        // choice when the language is loaded again.
        Application.SystemLanguage = "French";
        LocalizationManager.Language = "german";
        LocalizationManager.load_language();
        Assert.Equal((chosen, chosen), (LocalizationManager.Language, Localization.Language));
        Assert.Equal("简体中文", LocalizationManager.get_display_name("Chinese (Simplified)"));
    }

    [Theory, InlineData(null, "Hello ", "Hallo "), InlineData("Ada", "Hello Ada", "Hallo Ada")]
    public void a_label_follows_the_language(string? parameter, string english, string german)
    {
        // With no parameter the placeholder is left blank, giving "Hello " and not "Hello {0}".
        Localization.LoadFunction = _ => "KEY,English,German\nGREETING,Hello {0},Hallo {0}"u8.ToArray();
        UILabel label = new();
        Nodes.node("Label", label, new UILocalize { key = "GREETING", m_params = parameter == null ? [] : [parameter] }).place();
        frames();
        Assert.Equal(english, label.Text);

        // No frame is played after this, so the label has to change at once.
        Localization.Language = "German";
        Assert.Equal(german, label.Text);
    }
}
