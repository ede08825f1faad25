using System.Numerics;

namespace Engine;

public sealed partial class UiSystem
{
    /// <summary>
    /// What one object's own components decide for the UI tree, read once and used by both the draw walk and the
    /// hit-test walk, so that what is drawn and what can be tapped follow the same rules: where a nested canvas that
    /// sorts on its own starts a batch, what a canvas group does to opacity and to the pointer, which raycaster is in
    /// force, and whether the object clips what lies below it.
    /// </summary>
    private readonly struct NodeRules
    {
        public readonly bool StartsOwnBatch;
        public readonly CanvasGroup? Group;
        public readonly GraphicRaycaster? Raycaster;
        public readonly bool Clips;
        public readonly bool HidesOwnGraphic;

        private NodeRules(bool startsOwnBatch, CanvasGroup? group, GraphicRaycaster? raycaster, bool clips, bool hidesOwnGraphic)
        {
            StartsOwnBatch = startsOwnBatch;
            Group = group;
            Raycaster = raycaster;
            Clips = clips;
            HidesOwnGraphic = hidesOwnGraphic;
        }

        public static NodeRules Of(GameObject go)
        {
            if ((go.traits & ComponentTraits.TreeRule) == 0) return default;
            bool ownBatch = false, clips = false, hides = false;
            CanvasGroup? group = null;
            GraphicRaycaster? raycaster = null;
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case { destroyed: true }:
                        break;
                    case Canvas cv when cv.Enabled && cv.OverrideSorting:
                        ownBatch = true;
                        break;
                    case CanvasGroup g when g.Enabled:
                        group ??= g;
                        break;
                    case GraphicRaycaster gr:
                        raycaster ??= gr;
                        break;
                    case Mask mk when mk.Enabled:
                        clips = true;
                        hides |= !mk.ShowMaskGraphic;
                        break;
                    case RectMask rm when rm.Enabled:
                        clips = true;
                        break;
                }
            }
            return new NodeRules(ownBatch, group, raycaster, clips && go.transform is RectTransform, hides);
        }
    }

    /// <summary>What an object inherits from the objects above it: opacity, whether the pointer may hit, the raycaster's switch.</summary>
    private readonly record struct NodeState(float Alpha, bool Blocks, bool Raycaster)
    {
        /// <summary>Above every root: opaque, hit-testable, and no raycaster yet (a root canvas without one takes no pointer).</summary>
        public static readonly NodeState Top = new(1f, true, false);

        /// <summary>The state of an object with <paramref name="rules"/> below this one.</summary>
        public NodeState Enter(in NodeRules rules)
        {
            var s = this;
            if (rules.Group is { } g)
                s = g.IgnoreParentGroups ? s with { Alpha = g.Alpha, Blocks = g.BlocksRaycasts } : s with { Alpha = s.Alpha * g.Alpha, Blocks = s.Blocks && g.BlocksRaycasts };
            if (rules.Raycaster is { } r) s = s with { Raycaster = r.Enabled };
            return s;
        }
    }

    private readonly List<Transform> ancestors = new(16);

    /// <summary>
    /// The state a batch's root inherits from the objects above it, applied from the top down as the walks apply it
    /// to the objects inside the batch; <paramref name="clip"/> hears of every clipping rectangle above it, top first.
    /// </summary>
    private NodeState StateAbove(Transform root, Action<RectTransform>? clip)
    {
        ancestors.Clear();
        for (var t = root.Parent; t is not null; t = t.Parent) ancestors.Add(t);
        var state = NodeState.Top;
        for (int i = ancestors.Count - 1; i >= 0; i--)
        {
            var rules = NodeRules.Of(ancestors[i].GameObject);
            state = state.Enter(rules);
            if (rules.Clips && clip is not null) clip((RectTransform)ancestors[i]);
        }
        ancestors.Clear();
        return state;
    }
}
