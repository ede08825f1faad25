using System.Collections;
using System.Numerics;
using Engine;

/// <summary>Graphics conveniences and the web-request wait.</summary>
public static partial class HelpsFunction
{
    /// <summary>Raises the line's point count by one and sets the new last point to <paramref name="position"/>.</summary>
    public static void AddPoint(LineRenderer line, Vector3 position)
    {
        line.PositionCount++;
        line.SetPosition(line.PositionCount - 1, position);
    }

    /// <summary>The curve's value at the fraction <paramref name="t"/> (clamped to 0 … 1) of its key-time range.</summary>
    public static float GetVal(AnimationCurve curve, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var keys = curve.Keys;
        float time = keys.Count > 0 ? keys[0].Time + t * (keys[^1].Time - keys[0].Time) : t;
        return curve.Evaluate(time);
    }

    /// <summary>A picture of the part <paramref name="rect"/> of <paramref name="texture"/> with the given pivot.</summary>
    public static Sprite CreateSprite(Sprite texture, Rect rect, Vector2 pivot) => Sprite.Create(texture, rect, pivot);

    /// <summary>A picture of the part <paramref name="rect"/> of <paramref name="texture"/>, pivot at the centre.</summary>
    public static Sprite CreateSprite(Sprite texture, Rect rect) => Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f));

    /// <summary>The whole of <paramref name="texture"/>, pivot at the centre.</summary>
    public static Sprite CreateSprite(Sprite texture) => Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// A routine that sends <paramref name="request"/>, waits for it one frame at a time for at most
    /// <paramref name="timeOut"/> seconds of game time, reports success (done in time without an error) or failure
    /// to <paramref name="action"/>, and releases the request, also when it is stopped early.
    /// </summary>
    public static IEnumerator DoServerRequest(ServerRequest request, Action<bool> action, float timeOut)
    {
        try
        {
            float timer = 0f;
            bool failed = false;
            request.Send();
            while (!request.IsDone)
            {
                if (timer > timeOut)
                {
                    failed = true;
                    break;
                }
                timer += Time.DeltaTime;
                yield return null;
            }
            if (!request.IsDone) failed = true;
            else if (!string.IsNullOrEmpty(request.Error)) failed = true;
            action(!failed);
        }
        finally
        {
            request.Dispose();
        }
    }
}
