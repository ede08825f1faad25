using Engine;

namespace Tongits;

/// <summary>
/// Shows a toggle's on-mark while the toggle on the same object is on: at once when the player flips it, and by the
/// end of the frame when code sets it.
/// </summary>
public class ToggleMarkCtrl : Behaviour
{
    /// <summary>The mark shown while the toggle is on.</summary>
    public GameObject? mark;

    /// <summary>The toggle on the same object, found at creation.</summary>
    public Toggle? toggle;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        toggle = GetComponent<Toggle>();
        if (toggle is null) return;
        Follow(toggle.IsOn);
        toggle.OnValueChanged.AddListener(Follow);
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        // A state set from code raises no change, so the mark also catches up before each frame is drawn.
        if (EngineObject.IsAlive(toggle)) Follow(toggle!.IsOn);
    }

    private void Follow(bool isOn)
    {
        if (EngineObject.IsAlive(mark) && mark!.ActiveSelf != isOn) mark.SetActive(isOn);
    }
}
