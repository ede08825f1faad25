using System.Collections;
using System.Globalization;
using Engine;

namespace GameTest;

/// <summary>
/// The developer overlay: a floating button that opens a test window, a frame-rate read-out on whichever of the
/// two is shown, and the window's test controls. It is kept across scene loads and exists only with the developer
/// switch on (see <see cref="GameTestPanel"/>).
/// </summary>
public sealed class GameTestManager : MonoSingleton<GameTestManager>, IRectDimensionsHandler
{
    /// <summary>The floating button shows when the scene starts.</summary>
    public bool startShowBtn = true;

    /// <summary>The floating button comes back when the window hides.</summary>
    public bool showBtnAfterWindowHide = true;

    /// <summary>A tap beside the window hides it.</summary>
    public bool clickBgHide = true;

    /// <summary>The frame rate is shown.</summary>
    public bool displayFPS = true;

    /// <summary>The frame time is shown with the rate.</summary>
    public bool detailFPS = true;

    private Routine? fpsRoutine;
    private Text? currentText;

    /// <summary>The floating button.</summary>
    public GameTestSelfBtn? selfBtn;

    /// <summary>The test window.</summary>
    public GameObject? window;

    /// <summary>The area beside the window.</summary>
    public Button? bg;

    /// <summary>The window's close button.</summary>
    public Button? closeBtn;

    /// <summary>The read-out on the floating button.</summary>
    public Text? btnFPSText;

    /// <summary>The read-out in the window.</summary>
    public Text? windowFPSText;

    private float smoothedFrameTime = 1f / 60f;
    private float fps;

    /// <summary>Seconds of game time between two read-outs.</summary>
    public float fpsUpdateInterval = 0.5f;

    private string readOut = "";
    private float milliseconds;
    private bool screenChanged;

    /// <summary>The last read-out.</summary>
    public string ReadOut => readOut;

    /// <summary>Keeps the overlay across scenes, wires the window's background and close button and hides the window.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(instance, this)) return;
        EngineObject.KeepAcrossScenes(GameObject);
        if (clickBgHide) bg?.OnClick.AddListener(HideWindow);
        closeBtn?.OnClick.AddListener(HideWindow);
        window?.SetActive(false);
        bg?.GameObject.SetActive(false);
        btnFPSText?.GameObject.SetActive(false);
        windowFPSText?.GameObject.SetActive(false);
    }

    /// <summary>Shows the floating button, with the read-out on it, unless it should start hidden.</summary>
    protected override void OnStart()
    {
        if (startShowBtn)
        {
            currentText = btnFPSText;
            selfBtn?.Show();
        }
        else selfBtn?.Hide();
    }

    /// <summary>Starts the read-out.</summary>
    protected override void OnEnable()
    {
        if (!displayFPS || fpsRoutine is not null) return;
        btnFPSText?.GameObject.SetActive(true);
        windowFPSText?.GameObject.SetActive(true);
        fpsRoutine = StartRoutine(ReadFrameRate());
    }

    /// <summary>The read-out stops with the overlay.</summary>
    protected override void OnDisable() => fpsRoutine = null;

    /// <summary>Smooths the frame time.</summary>
    protected override void OnUpdate() => smoothedFrameTime += (Time.UnscaledDeltaTime - smoothedFrameTime) * 0.1f;

    /// <summary>After a change of the screen's size the floating button snaps to its edge at once.</summary>
    protected override void OnLateUpdate()
    {
        if (!screenChanged) return;
        screenChanged = false;
        if (selfBtn != null && selfBtn.IsActive()) selfBtn.UpdatePosition(true);
    }

    void IRectDimensionsHandler.OnRectDimensionsChanged() => screenChanged = true;

    private IEnumerator ReadFrameRate()
    {
        while (true)
        {
            yield return new WaitForSeconds(fpsUpdateInterval);
            if (smoothedFrameTime <= 0f) continue;
            milliseconds = smoothedFrameTime * 1000f;
            fps = 1f / smoothedFrameTime;
            readOut = detailFPS
                ? string.Format(CultureInfo.InvariantCulture, "{0:0.0}\u00a0ms ({1:0}\u00a0fps)", milliseconds, fps)
                : string.Format(CultureInfo.InvariantCulture, "{0:0}\u00a0fps", fps);
            if (currentText != null) currentText.Content = readOut;
        }
    }

    /// <summary>Opens the window (and the background beside it) and hides the floating button; the read-out moves to the window.</summary>
    public void ShowWindow()
    {
        currentText = windowFPSText;
        if (currentText != null) currentText.Content = readOut;
        window?.SetActive(true);
        if (clickBgHide) bg?.GameObject.SetActive(true);
        selfBtn?.Hide();
    }

    /// <summary>Closes the window; the floating button comes back, with the read-out, when it should.</summary>
    public void HideWindow()
    {
        window?.SetActive(false);
        bg?.GameObject.SetActive(false);
        if (!showBtnAfterWindowHide) return;
        currentText = btnFPSText;
        if (currentText != null) currentText.Content = readOut;
        selfBtn?.Show();
    }

    /// <summary>The window is open.</summary>
    public bool WindowActive() => window != null && window.ActiveSelf;

    /// <summary>The floating button shows.</summary>
    public bool SelfBtnActive() => selfBtn != null && selfBtn.IsActive();
}
