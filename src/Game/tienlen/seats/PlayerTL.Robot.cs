using System.Collections;
using Engine;

public sealed partial class PlayerTL
{
    /// <summary>
    /// The robot's turn, as a routine for the table to run: it waits 1 to 3 seconds of game time (1 + a draw in
    /// [0, 2]), then answers the play it must beat or, with none, leads.
    /// </summary>
    public IEnumerator PlayByAI()
    {
        var robot = ai ?? throw new InvalidOperationException($"Seat {index} has no decision maker.");
        yield return new WaitForSeconds(1f + robot.Draw(0f, 2f));
        if (GetLastObj() is { } last) robot.PlayByObj(last);
        else robot.PlayFirst();
    }
}
