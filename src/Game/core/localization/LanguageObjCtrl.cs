using Engine;
using Language;

/// <summary>Shows the version of a scene part that fits the language: the Filipino one first in <see cref="objs"/>, the English one second.</summary>
public class LanguageObjCtrl : Behaviour
{
    /// <summary>The versions: Filipino first, English second.</summary>
    public GameObject?[] objs = Array.Empty<GameObject?>();

    /// <summary>Hides every version, then shows the one of the current language when it exists.</summary>
    protected override void OnStart()
    {
        foreach (var obj in objs) obj?.SetActive(false);
        int wanted = LanguageService.languageIndex != 0 ? 1 : 0;
        if (objs.Length > wanted) objs[wanted]?.SetActive(true);
    }
}
