using Engine;

/// <summary>The switch of the test-only objects; its own object goes at once.</summary>
public sealed class TestToggle : Behaviour
{
    private static readonly HostLocal<bool> shown = new(true);

    /// <summary>Test-only objects are shown.</summary>
    public static bool showTestBtn
    {
        get => shown.Value;
        set => shown.Value = value;
    }

    /// <summary>The toggle.</summary>
    public Toggle? toggle;

    /// <summary>The switch's own object is removed.</summary>
    protected override void OnCreate() => EngineObject.Destroy(GameObject);

    /// <summary>Stores the value and raises "OnTestBtnToggle" with it.</summary>
    public void OnChange(bool value)
    {
        showTestBtn = value;
        EventManager.TriggerEvent(CustomTestObj.OnTestBtnToggle, value);
    }
}

/// <summary>
/// A test-only object: shown only while test objects are shown; without the developer switch it is removed at the
/// chosen moment, so no test object stays in the player's screens.
/// </summary>
public sealed class CustomTestObj : Behaviour
{
    /// <summary>The event of the test-object switch.</summary>
    public const string OnTestBtnToggle = "OnTestBtnToggle";

    /// <summary>How the object is removed.</summary>
    public enum DisType
    {
        /// <summary>Deactivated.</summary>
        NoActive = 0,

        /// <summary>Destroyed.</summary>
        Destroy = 1,
    }

    /// <summary>When the object is removed.</summary>
    public enum Timing
    {
        /// <summary>At creation.</summary>
        Awake = 0,

        /// <summary>When the scene starts.</summary>
        Start = 1,

        /// <summary>When enabled.</summary>
        OnEnable = 2,
    }

    /// <summary>How the object is removed.</summary>
    public DisType disType = DisType.Destroy;

    /// <summary>When the object is removed.</summary>
    public Timing timing;

    /// <summary>Shown with the test objects; listens to their switch; removed now when so chosen.</summary>
    protected override void OnCreate()
    {
        GameObject.SetActive(TestToggle.showTestBtn);
        EventManager.StartListening<bool>(OnTestBtnToggle, OnTestBtn);
        if (timing == Timing.Awake) Remove();
    }

    /// <summary>Removed now when so chosen.</summary>
    protected override void OnStart()
    {
        if (timing == Timing.Start) Remove();
    }

    /// <summary>Removed now when so chosen.</summary>
    protected override void OnEnable()
    {
        if (timing == Timing.OnEnable) Remove();
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy() => EventManager.StopListening<bool>(OnTestBtnToggle, OnTestBtn);

    /// <summary>Shows or hides the object with the test objects' switch.</summary>
    public void OnTestBtn(bool value)
    {
        if (EngineObject.IsAlive(this)) GameObject.SetActive(value);
    }

    private void Remove()
    {
        if (GameTest.DeveloperSwitch.IsOn) return;
        if (disType == DisType.NoActive) GameObject.SetActive(false);
        else EngineObject.Destroy(GameObject);
    }
}

/// <summary>Logs an error naming where it runs, so a test object left in a scene is noticed.</summary>
public sealed class TestScript : Behaviour
{
    /// <summary>Logs the object's scene path.</summary>
    protected override void OnCreate() => Log.Error("------------TestScript run in " + HelpsFunction.GetFullSencePath(Transform) + "------------");
}
