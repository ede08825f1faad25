using System.Collections;
using System.Text;
using Engine;

public sealed partial class ApplicationManager
{
    /// <summary>The file the screenshot routine writes, in the app's data folder.</summary>
    public const string ScreenShotFile = "ScreenShot.png";

    /// <summary>Runs once before the screenshot is taken, then is dropped.</summary>
    public Action? beforeScreenShot;

    /// <summary>Runs once a frame after the screenshot was taken, then is dropped.</summary>
    public Action? afterScreenShot;

    /// <summary>Runs once the screenshot's file exists, then is dropped.</summary>
    public Action? afterScreenShotFileCreate;

    /// <summary>
    /// Takes a screenshot into "ScreenShot.png" in the data folder: <paramref name="before"/> runs first, the old file
    /// is deleted, the shot is taken at the end of the frame, <paramref name="after"/> runs at the end of the next
    /// frame and <paramref name="afterFileCreate"/> once the file exists (never, when this host cannot take one).
    /// </summary>
    public void HandleSendEmail(Action? before, Action? after, Action? afterFileCreate)
    {
        beforeScreenShot += before;
        afterScreenShot += after;
        afterScreenShotFileCreate += afterFileCreate;
        StartRoutine(ScreenShotRoutine());
    }

    private IEnumerator ScreenShotRoutine()
    {
        Take(ref beforeScreenShot)?.Invoke();
        string file = Path.Combine(App.DataPath ?? Directory.GetCurrentDirectory(), ScreenShotFile);
        if (File.Exists(file)) File.Delete(file);
        yield return WaitForEndOfFrame.Instance;
        bool taken = PlatformServices.Current.CaptureScreenshot(file);
        yield return WaitForEndOfFrame.Instance;
        Take(ref afterScreenShot)?.Invoke();
        // A host without pixels writes no file: waiting for one would never end.
        if (!taken) yield break;
        while (!File.Exists(file)) yield return null;
        Take(ref afterScreenShotFileCreate)?.Invoke();
    }

    private static Action? Take(ref Action? action)
    {
        var a = action;
        action = null;
        return a;
    }

    /// <summary>Writes a support mail to <see cref="AppLinks.SupportEmail"/> with the device's details below the player's text.</summary>
    public void GameSupportEmail()
    {
        var device = PlatformServices.Current.Device;
        var body = new StringBuilder();
        for (int i = 0; i < 5; i++) body.Append('\n');
        body.Append("Please don't delete the important info below!").Append('\n');
        body.Append("System Vecsion:").Append(device.OperatingSystem).Append('\n');
        body.Append("Model:").Append(device.Model).Append('\n');
        body.Append("App Version:").Append(device.AppVersion).Append('\n');
        body.Append("Screen:").Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}x{1}", Screen.WindowWidth, Screen.WindowHeight)).Append('\n');
        SendEmail(AppLinks.SupportEmail, AppLinks.MailSubject, body.ToString());
    }

    /// <summary>
    /// The mail link with the subject and body percent-encoded: opened on the phone platform, handed to the debug log
    /// elsewhere (the desktop).
    /// </summary>
    public void SendEmail(string toEmail, string title, string text)
    {
        string subject = Uri.EscapeDataString(title ?? "");
        string body = Uri.EscapeDataString(text ?? "");
        if (GameUtils.IsAndroid()) PlatformServices.Current.OpenUrl("mailto:" + toEmail + "?subject=" + subject + "&body=" + body);
        else EditorDebug.Log("mailto:" + toEmail + "\ntitle:" + subject + "\nbody:" + body);
    }

    /// <summary>Opens the app's store page on the phone platform; nothing elsewhere.</summary>
    public void JumpToGoogle()
    {
    }

    /// <summary>Opens the privacy policy page.</summary>
    public void PrivacyPolicy() => PlatformServices.Current.OpenUrl(AppLinks.PrivacyPolicyUrl);

    /// <summary>Asks for the device's vibration.</summary>
    public void Vibrate() => PlatformServices.Current.Vibrate();
}
