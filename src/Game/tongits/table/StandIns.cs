using System.Numerics;
using Engine;
using Tongits;

// Least stand-ins for the table widgets and the stakes table, which are being built on their own branch; this file
// goes when that branch is merged. Each keeps only the members the table calls, with the behaviour the table relies
// on (a count-down that calls back at zero, a text that can be set and hidden).

namespace Tongits
{
    /// <summary>A seat's turn ring (stand-in): counts down in game time, shows the whole seconds left and calls back at zero.</summary>
    public class PlayerCountDown : Behaviour
    {
        /// <summary>The seconds text.</summary>
        public Text? timeText;

        /// <summary>The action run after zero and the extra delay.</summary>
        public Action? callback;

        private Routine? running;

        /// <summary>Counting down.</summary>
        public bool isCountDowning { get; set; }

        /// <summary>Held.</summary>
        public bool isPause { get; set; }

        /// <summary>Starts a count-down of <paramref name="countdown"/> seconds.</summary>
        public void StartCountDown(float countdown, Action? callback, float exDelay, bool autoHide)
        {
            isCountDowning = true;
            GameObject.SetActive(true);
            if (running is not null) StopRoutine(running);
            this.callback = callback;
            running = StartRoutine(Count(countdown, exDelay, autoHide));
        }

        private System.Collections.IEnumerator Count(float total, float exDelay, bool autoHide)
        {
            float left = total;
            while (left > 0f)
            {
                if (timeText != null) timeText.Content = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
                yield return null;
                if (!isPause) left -= Engine.Time.DeltaTime;
            }
            if (timeText != null) timeText.Content = "0";
            yield return new WaitForSeconds(exDelay);
            var cb = callback;
            if (autoHide) StopAndHide();
            else Stop();
            cb?.Invoke();
        }

        /// <summary>Stops counting.</summary>
        public void Stop()
        {
            isCountDowning = false;
            isPause = false;
            if (running is not null) StopRoutine(running);
            running = null;
        }

        /// <summary>Stops counting and hides the ring.</summary>
        public void StopAndHide()
        {
            Stop();
            GameObject.SetActive(false);
        }

        /// <summary>Holds the count while counting.</summary>
        public void Pause()
        {
            if (isCountDowning) isPause = true;
        }

        /// <summary>Resumes the count.</summary>
        public void Continue() => isPause = false;

        /// <summary>Replaces the action run at zero.</summary>
        public void ChangeCallBack(Action? callback) => this.callback = callback;
    }

    /// <summary>The whole-second count-down badge (stand-in).</summary>
    public class CountDownItem : Behaviour
    {
        /// <summary>Counting down.</summary>
        public bool isCountDowning { get; set; }

        /// <summary>Stops counting.</summary>
        public void Stop() => isCountDowning = false;

        /// <summary>Stops counting and hides the badge.</summary>
        public void StopAndHide()
        {
            Stop();
            GameObject.SetActive(false);
        }
    }

    /// <summary>A text split into letters (stand-in: one text).</summary>
    public class PluralTextCtrl : Behaviour
    {
        /// <summary>The text shown.</summary>
        public Text? selfText;

        /// <summary>The whole string.</summary>
        public string text
        {
            get => selfText?.Content ?? "";
            set
            {
                if (selfText != null) selfText.Content = value;
            }
        }

        /// <summary>Empties the text.</summary>
        public void Clear() => text = "";
    }

    /// <summary>The jumping text (stand-in: shown and hidden without the wave).</summary>
    public class PluralTextJumpAnima : Behaviour
    {
        /// <summary>The text.</summary>
        public PluralTextCtrl? textsCtrl;

        /// <summary>Shows the text.</summary>
        public void StartAnima() => GameObject.SetActive(true);

        /// <summary>Hides the text and then calls back.</summary>
        public void HideAnima(Action? callback)
        {
            GameObject.SetActive(false);
            callback?.Invoke();
        }

        /// <summary>Stops the wave.</summary>
        public void StopAnima() { }
    }

    /// <summary>The your-turn banner (stand-in).</summary>
    public class UserTuenHint : Behaviour
    {
        /// <summary>Shows the banner.</summary>
        public void Show() => GameObject.SetActive(true);

        /// <summary>Hides the banner.</summary>
        public void Hide() => GameObject.SetActive(false);

        /// <summary>Hides the banner.</summary>
        public void Clear() => GameObject.SetActive(false);
    }

    /// <summary>The table widgets' builders (stand-in).</summary>
    public static class TableWidgets
    {
        /// <summary>A turn ring filling <paramref name="place"/>, with its seconds at the bottom; starts hidden.</summary>
        public static PlayerCountDown TurnRing(string name, Transform parent, Place place)
        {
            var root = UiKit.Panel(name, parent, place);
            UiKit.Picture("ring", root, UiSprites.RoundPlate, Place.Fill(-8f), tint: new Color(0.45f, 1f, 0.45f, 0.85f));
            var ring = root.GameObject.AddComponent<PlayerCountDown>();
            var badge = UiKit.Picture("timeBadge", root, TableSprites.CountBadge, Place.At(Edge9.TopRight, new Vector2(6f, 6f), new Vector2(56f, 56f)));
            ring.timeText = UiKit.Label("time", badge.Transform, "", Place.Fill(), Look.SmallSize, outline: true);
            root.GameObject.SetActive(false);
            return ring;
        }

        /// <summary>A count-down badge; starts hidden.</summary>
        public static CountDownItem CountDownBadge(string name, Transform parent, Place place)
        {
            var root = UiKit.Panel(name, parent, place);
            var item = root.GameObject.AddComponent<CountDownItem>();
            root.GameObject.SetActive(false);
            return item;
        }

        /// <summary>The your-turn banner; starts hidden.</summary>
        public static UserTuenHint TurnBanner(string name, Transform parent, Place place)
        {
            var root = UiKit.Panel(name, parent, place);
            var hint = root.GameObject.AddComponent<UserTuenHint>();
            root.GameObject.SetActive(false);
            return hint;
        }

        /// <summary>A text on a dark pill.</summary>
        public static PluralTextJumpAnima JumpingText(string name, Transform parent, Place place, string content, int size = 40)
        {
            var root = UiKit.Panel(name, parent, place);
            UiKit.Picture("back", root, UiSprites.Pill, Place.Fill(), tint: Color.Black.WithAlpha(0.5f));
            var ctrl = root.GameObject.AddComponent<PluralTextCtrl>();
            ctrl.selfText = UiKit.Label("text", root, content, Place.Fill(24f), size);
            var anima = root.GameObject.AddComponent<PluralTextJumpAnima>();
            anima.textsCtrl = ctrl;
            return anima;
        }
    }
}

/// <summary>The stakes panel's table of stakes (stand-in).</summary>
public partial class StakesSelect
{
    /// <summary>The eight stakes, cheapest first.</summary>
    public static readonly BetItem[] Bets =
    {
        new(2_000, 300_000), new(4_000, 300_000), new(8_000, 3_000_000), new(20_000, 3_000_000),
        new(50_000, long.MaxValue), new(100_000, long.MaxValue), new(500_000, long.MaxValue), new(1_000_000, long.MaxValue),
    };
}
