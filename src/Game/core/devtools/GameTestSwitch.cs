using Engine;

namespace GameTest;

/// <summary>The developer test switch: its toggle stores the state and tells every registered object.</summary>
public sealed class GameTestSwitchToggle : Behaviour
{
    private static readonly HostLocal<bool> on = new(false);

    /// <summary>The test switch.</summary>
    public static bool state
    {
        get => on.Value;
        set => on.Value = value;
    }

    /// <summary>The switch's toggle.</summary>
    public Toggle? toggle;

    /// <summary>Shows the switch's state and listens to its changes.</summary>
    protected override void OnCreate()
    {
        toggle ??= GetComponent<Toggle>();
        if (toggle is null) return;
        toggle.SetIsOnWithoutNotify(state);
        toggle.OnValueChanged.AddListener(this, (t, value) => t.OnValueChange(value));
    }

    /// <summary>Stores the state and raises "OnTestSwitchToggle" with it.</summary>
    public void OnValueChange(bool value)
    {
        state = value;
        EventManager.TriggerEvent(TestEventKeys.OnTestSwitchToggle, value);
    }
}

/// <summary>An object shown only while the test switch is on.</summary>
public sealed class GameTestSwitchRegister : Behaviour
{
    /// <summary>Listens to the test switch.</summary>
    protected override void OnCreate() => EventManager.StartListening<bool>(TestEventKeys.OnTestSwitchToggle, OnSwitchToggle);

    /// <summary>Shown when the scene starts only while the switch is on.</summary>
    protected override void OnStart() => GameObject.SetActive(GameTestSwitchToggle.state);

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy() => EventManager.StopListening<bool>(TestEventKeys.OnTestSwitchToggle, OnSwitchToggle);

    /// <summary>Shows or hides the object with the switch.</summary>
    public void OnSwitchToggle(bool value)
    {
        if (EngineObject.IsAlive(this)) GameObject.SetActive(value);
    }
}
