using Engine;

namespace GameTest;

/// <summary>A control of the test window that carries the name of one test event.</summary>
public abstract class GameTestEventKeysSelect : Behaviour
{
    /// <summary>One of <see cref="TestEventKeys.keys"/>.</summary>
    public string eventKey = "";
}

/// <summary>A test button: a tap raises its event.</summary>
public sealed class GameTestBtn : GameTestEventKeysSelect
{
    private Button? button;

    /// <summary>Finds the button.</summary>
    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(this, b => b.OnClcik());
    }

    /// <summary>Raises the event.</summary>
    public void OnClcik()
    {
        if (eventKey.Length > 0) EventManager.TriggerEvent(eventKey);
    }
}

/// <summary>A test dropdown (no event takes a choice: its change does nothing).</summary>
public sealed class GameTestDropdown : GameTestEventKeysSelect
{
    private Dropdown? dropdown;

    /// <summary>Finds the dropdown.</summary>
    protected override void OnCreate()
    {
        dropdown = GetComponent<Dropdown>();
        dropdown?.OnValueChanged.AddListener(this, (d, v) => d.OnChange(v));
    }

    /// <summary>Nothing.</summary>
    public void OnChange(int value) { }
}

/// <summary>A test toggle: a change raises its event with the new value.</summary>
public sealed class GameTestToggle : GameTestEventKeysSelect
{
    private Toggle? toggle;

    /// <summary>Finds the toggle.</summary>
    protected override void OnCreate()
    {
        toggle = GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(this, (t, v) => t.OnChange(v));
    }

    /// <summary>Raises the event with <paramref name="value"/>.</summary>
    public void OnChange(bool value)
    {
        if (eventKey.Length > 0) EventManager.TriggerEvent(eventKey, value);
    }
}
