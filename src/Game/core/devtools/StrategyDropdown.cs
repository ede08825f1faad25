using Engine;

/// <summary>A test dropdown that shows the integer saved under its key (its change does nothing).</summary>
public class StrategyDropdown : Behaviour
{
    /// <summary>The settings key shown.</summary>
    public string strategyValKey = "";

    /// <summary>The dropdown.</summary>
    public Dropdown? dropdown;

    /// <summary>Shows the saved value and listens to changes.</summary>
    protected override void OnStart()
    {
        dropdown ??= GetComponent<Dropdown>();
        if (dropdown is null || strategyValKey.Length == 0) return;
        dropdown.SetValueWithoutNotify(SaveTool.GetInt(strategyValKey, 0));
        dropdown.OnValueChanged.AddListener(OnChange);
    }

    /// <summary>Nothing.</summary>
    public virtual void OnChange(int value) { }
}

/// <summary>A test button that switches the language index between Filipino and English.</summary>
public sealed class LanguageTest : Behaviour
{
    /// <summary>The settings key of the switched index.</summary>
    public const string TestLanguage_Key = "TestLanguage_Key";

    /// <summary>The button.</summary>
    public Button? button;

    /// <summary>Its text.</summary>
    public Text? text;

    /// <summary>The switched index, saved (English, 1, by default).</summary>
    public static int TestLanguage
    {
        get => SaveTool.GetInt(TestLanguage_Key, 1);
        set => SaveTool.SetInt(TestLanguage_Key, value);
    }

    /// <summary>Wires the button and shows the current language.</summary>
    protected override void OnCreate()
    {
        button?.OnClick.AddListener(this, l => l.ChangeLanguage());
        ShowLanguage();
    }

    /// <summary>Switches the language index, saves it and shows it.</summary>
    public void ChangeLanguage()
    {
        Language.LanguageService.languageIndex = Language.LanguageService.languageIndex == 0 ? 1 : 0;
        TestLanguage = Language.LanguageService.languageIndex;
        ShowLanguage();
    }

    private void ShowLanguage()
    {
        if (text != null) text.Content = Language.LanguageService.languageIndex != 0 ? "英语" : "菲律宾";
    }
}
