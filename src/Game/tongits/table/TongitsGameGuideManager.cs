using System.Globalization;
using System.Numerics;
using Engine;
using Language;

namespace Tongits;

/// <summary>
/// The table's one-time tutorial tips. A tip is asked for by key at its moment of the game; it shows in a bubble at its
/// placement (or pointing at a given point) unless it was shown before or another tip is on the screen, and it is
/// recorded as shown in the saved record, so each tip appears once per installation. The user's operations, heard on
/// the event bus, hide the tip they answer.
/// </summary>
public class TongitsGameGuideManager : Behaviour
{
    /// <summary>The language file of the tip texts.</summary>
    public const string TextFile = "Language";

    /// <summary>The error logged when a tip has no placement.</summary>
    public const string MissingPlacement = "Not Found GuideData,key: ";

    private static readonly HostLocal<TongitsGameGuideManager?> current = new();

    /// <summary>The tutorial of the current table, or none.</summary>
    public static TongitsGameGuideManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The bubble used for every tip (hidden at creation).</summary>
    public GameGuideItem? templateItem;

    /// <summary>Further bubbles copied from the template when it is busy.</summary>
    public readonly List<GameGuideItem> items = new();

    /// <summary>The placements by tip key, or by tip key, a dot and a seat index.</summary>
    public SerializableDic<string, GuideData> datas = new();

    /// <summary>The saved record of the tips shown, loaded on first use.</summary>
    public readonly DataGetter<TongitsGuideData> guideData = new();

    /// <summary>Working values of the layout tools: the box on top, the line's length, the box's pivot.</summary>
    public bool blockInTop = true;

    /// <summary>Working line length of the layout tools.</summary>
    public float lineLength = 80f;

    /// <summary>Working box pivot of the layout tools.</summary>
    public float blockOffest = 0.5f;

    private Action<string>? onOperation;

    /// <summary>The keys of the tips shown so far, in the order first shown (the saved record's set).</summary>
    public IReadOnlyCollection<string> shownKeys => (IReadOnlyCollection<string>?)guideData.data?.set ?? Array.Empty<string>();

    /// <summary>
    /// Registers as the table's tutorial (a second one logs an error and removes itself), hides the template bubble
    /// and becomes the one listener of the user's operations.
    /// </summary>
    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(current, this)) return;
        if (templateItem != null) templateItem.GameObject.SetActive(false);
        onOperation = OnUserEffectiveOperation;
        EventManager.ResetListening(TongitsGameManager.UserEffectiveOperationEvent, onOperation);
    }

    protected override void OnDestroy()
    {
        if (onOperation != null) EventManager.StopListening(TongitsGameManager.UserEffectiveOperationEvent, onOperation);
        onOperation = null;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Offers the tip <paramref name="key"/> at its placement for seat <paramref name="idx"/> (−1 for none).</summary>
    public void TryShowGuide(string key, int idx) => Offer(key, null, idx);

    /// <summary>Offers the tip <paramref name="key"/> pointing at the world <paramref name="position"/>; the placement gives the layout.</summary>
    public void TryShowGuide(string key, Vector3 position, int idx) => Offer(key, position, idx);

    /// <summary>Whether the tip <paramref name="key"/> was shown before.</summary>
    public bool HaveGuide(string key) => guideData.data?.HasGuide(key) ?? false;

    /// <summary>1 for the first robot seat, 2 for the second, 0 for any other seat.</summary>
    public static int GetPlayerIdx(Player? player)
    {
        var robots = TongitsGameManager.instance?.robots;
        if (player == null || robots is null) return 0;
        if (robots.Count > 0 && ReferenceEquals(player, robots[0])) return 1;
        if (robots.Count > 1 && ReferenceEquals(player, robots[1])) return 2;
        return 0;
    }

    /// <summary>Hides every bubble on the screen.</summary>
    public void HideAllGuide()
    {
        if (templateItem != null && templateItem.GameObject.ActiveSelf) templateItem.Hide();
        foreach (var item in items)
            if (item.GameObject.ActiveSelf) item.Hide();
    }

    /// <summary>Stops every bubble at once and deactivates the tutorial.</summary>
    public void Clear()
    {
        if (templateItem != null) templateItem.Clear();
        foreach (var item in items) item.Clear();
        GameObject.SetActive(false);
    }

    /// <summary>Layout tool: adds a placement without a point, with the working values, under the next free number.</summary>
    public void GetCurAddtoDatas() =>
        datas[datas.Count.ToString(CultureInfo.InvariantCulture)] = new GuideData(null, blockInTop, lineLength, blockOffest);

    /// <summary>Layout tool: lays the template bubble out with the working values.</summary>
    public void UpdateState() => templateItem?.UpdateState(new GuideData(null, blockInTop, lineLength, blockOffest));

    private void Offer(string key, Vector3? position, int idx)
    {
        var record = guideData.data;
        if (record is null || record.HasGuide(key)) return;
        // One tip at a time: a tip asked for while another shows is dropped, and may come again at its next moment.
        if (templateItem != null && templateItem.GameObject.ActiveSelf) return;
        var texts = LanguageService.Instance;
        string titleKey = "Game.guide." + key + ".title";
        string title = texts.HaveKeyFromFile(TextFile, titleKey) ? texts.GetFromFile(TextFile, titleKey, "") : "";
        string text = texts.GetFromFile(TextFile, "Game.guide." + key + ".text", "");
        string placement = idx < 0 ? key : key + string.Format(CultureInfo.InvariantCulture, ".{0}", idx);
        if (datas.TryGetValue(placement, out var data) && (position.HasValue || data.pos != null))
        {
            // A tip at its placement's object follows it: buttons shown in the same frame are arranged afterwards.
            var target = position.HasValue ? null : data.pos;
            Take().Show(key, data, OnPlane(position ?? data.pos!.Position), title, text,
                target is null ? null : () => IsAlive(target) ? OnPlane(target.Position) : null);
        }
        else Log.Error(MissingPlacement + placement);
        record.OnGuide(key);
    }

    // A point off the bubbles' plane is brought onto it along the line of sight.
    private Vector3 OnPlane(Vector3 at)
    {
        var plane = Transform.Position;
        if (MathF.Abs(at.Z - plane.Z) <= 1f) return at;
        var camera = Host.Current?.Ui.World.MainCamera;
        var direction = camera != null ? at - camera.Transform.Position : Transform.Forward;
        return HelpsFunction.GetIntersectWithLineAndPlane(at, direction, Transform.Forward, plane);
    }

    private GameGuideItem Take()
    {
        if (templateItem != null && !templateItem.GameObject.ActiveSelf) return templateItem;
        foreach (var item in items)
            if (!item.GameObject.ActiveSelf) return item;
        var copy = Instantiate(templateItem!.GameObject, templateItem.Transform.Parent).GetComponent<GameGuideItem>()!;
        items.Add(copy);
        return copy;
    }

    private void OnUserEffectiveOperation(string operation)
    {
        var item = templateItem;
        if (!EngineObject.IsAlive(item) || !item!.GameObject.ActiveSelf) return;
        if (item.key == operation || HiddenBy(item.key, operation)) item.Hide();
    }

    /// <summary>
    /// Whether <paramref name="operation"/> hides a shown tip <paramref name="key"/> other than its own: an end
    /// dialog hides any tip; a drag, tap or card taken hides the meld and bonus-card tips; the sort hides the
    /// bonus-card tip.
    /// </summary>
    public static bool HiddenBy(string key, string operation) => operation switch
    {
        "enddialog" or "tongitsdialog" => true,
        "drag" or "click" or "pick" => key is "smeld" or "meld" or "bonuscard",
        "auto" => key == "bonuscard",
        _ => false,
    };
}
