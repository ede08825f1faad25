/*
 * Sets a Filipino culture on the device before the table is entered, then checks that the player's
 * name, the sort button, the robots' names and the first guide tip follow it. The tip is checked
 * from two sides: it must equal the current language's text for its key and differ from the
 * English text, which is read straight from the resources.
 */
using System.Globalization;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Tongits;
using KestTienLenPoker;
using Language;
using Tongits;

namespace Game.Tests.Window;

/// <summary>A first start on a Filipino device, in the real window: the table, its robots and its first tip in Filipino.</summary>
[Collection(WindowCollection.Name)]
public class FilipinoStartWindowTests
{
    /// <summary>
    /// Merges the English files into one table; a key present twice would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> EnglishTexts() =>
        Resources.LoadAllTexts(LanguageService.FolderPrefix + "English/")
            .SelectMany(a => JsonObjectReader.ReadTexts(a.Text)).ToDictionary(p => p.Key, p => p.Value);

    [WindowFact]
    public void AFirstStartOnAFilipinoDeviceShowsFilipinoOnTheTableAndInItsTips()
    {
        using var window = new GameWindow("device filipino");
        window.Host.Platform.Device = new DeviceInfo(_ => null, (_, _) => { }, new CultureInfo("fil-PH"));
        var ctrl = ArrangedTable.Enter(window);
        var english = EnglishTexts();

        Assert.Equal(0, LanguageService.languageIndex);
        Assert.Matches("^Bisita[0-9]{6}$", KestTienLenPokeGame.getInstance()!.player!.getName());
        Assert.Equal(TableWords.Filipino.Sort, UiKit.LabelOf(ctrl.sortBtn!)?.Content);
        foreach (var robot in ctrl.robots)
        {
            var name = robot.playerName!.Content;
            Assert.True(System.Text.RegularExpressions.Regex.IsMatch(name, "^Bisita[0-9]{6}$") || NameUtility.newBoyName.Contains(name) || NameUtility.newGirlName.Contains(name),
                $"the robot is named {name}, not a name of the Filipino lists");
        }

        var bubble = TongitsGameGuideManager.instance!.templateItem!;
        // Waits for the bubble to fade in almost fully, so the screenshot shows a readable tip.
        window.RunUntil(() => bubble.GameObject.ActiveSelf && bubble.canvasGroup!.Alpha > 0.99f, "the first tip");
        window.SaveShot("device-filipino-tip");
        var tip = bubble.guideText!.Content;
        Assert.Equal(LanguageService.Instance.GetStringByKey($"Game.guide.{bubble.key}.text", "?"), tip);
        // Without this, a lookup that gave English text would still pass the equality above.
        Assert.NotEqual(english[$"Game.guide.{bubble.key}.text"], tip);
    }
}
