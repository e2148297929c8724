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

        Application.SystemLanguage = "French";
        LocalizationManager.Language = "german";
        LocalizationManager.load_language();
        Assert.Equal((chosen, chosen), (LocalizationManager.Language, Localization.Language));
        Assert.Equal("简体中文", LocalizationManager.get_display_name("Chinese (Simplified)"));
    }
}
