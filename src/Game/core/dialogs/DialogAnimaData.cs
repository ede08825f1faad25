/// <summary>Durations of a dialog's open-and-close and fade animations, kept as a record; the dialogs use their own fixed timings.</summary>
public class DialogAnimaData
{
    /// <summary>Seconds of the open and close animations.</summary>
    public float OpenAndCloseDura;

    /// <summary>Seconds of a fade.</summary>
    public float FadeDura;
}
