using Engine;

namespace Tongits;

/// <summary>Shows a toggle's on-mark while the toggle on the same object is on.</summary>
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

    private void Follow(bool isOn)
    {
        if (EngineObject.IsAlive(mark)) mark!.SetActive(isOn);
    }
}
