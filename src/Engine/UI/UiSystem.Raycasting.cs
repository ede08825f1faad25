using System.Numerics;

namespace Engine;

public sealed partial class UiSystem
{
    private readonly List<RaycastResult> uiHits = new(16);
    private readonly List<RaycastHit> worldHits = new(8);

    /// <summary>
    /// Everything under a screen point, front first: the UI graphics that are raycast targets (in reverse draw
    /// order), then the world's colliders seen by the main camera (nearest first). A graphic is hit anywhere on its
    /// rectangle, whatever its opacity, unless a canvas group above it does not block raycasts, its canvas's
    /// raycaster is off (or its root canvas has none), or a mask above it does not cover the point.
    /// </summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint, List<RaycastResult>? results = null)
    {
        results ??= new List<RaycastResult>();
        results.Clear();
        UpdateCanvases();
        uiHits.Clear();
        for (int b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (batch.Item is not null || batch.Root.destroyed || !batch.Root.ActiveInHierarchy) continue;
            int start = uiHits.Count;
            RaycastBatch(batch, screenPoint);
            uiHits.Reverse(start, uiHits.Count - start);
        }
        results.AddRange(uiHits);
        uiHits.Clear();
        var cam = World.MainCamera;
        if (cam is not null)
        {
            var ray = cam.ScreenPointToRay(screenPoint);
            World.RaycastAll(ray, worldHits);
            foreach (var hit in worldHits)
            {
                results.Add(new RaycastResult
                {
                    GameObject = hit.GameObject,
                    Collider = hit.Collider,
                    Camera = cam,
                    ScreenPosition = screenPoint,
                    WorldPosition = hit.Point,
                    Distance = hit.Distance,
                });
            }
            worldHits.Clear();
        }
        return results;
    }

    private void RaycastBatch(in Batch batch, Vector2 point)
    {
        var root = batch.Root.transform;
        var w2s = WorldToScreenOf(batch.RootCanvas);
        // What the objects above the batch decide: groups that let the pointer through, masks, the raycaster in force.
        bool blocks = true, groupsDone = false;
        bool? raycaster = null;
        for (var t = root.Parent; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            var g = go.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled && !groupsDone)
            {
                blocks &= g.BlocksRaycasts;
                groupsDone = g.IgnoreParentGroups;
            }
            if (raycaster is null && go.GetComponent<Canvas>() is { Enabled: true })
            {
                var gr = go.GetComponent<GraphicRaycaster>();
                if (gr is not null) raycaster = gr.Enabled;
            }
            if (HasClip(go) && t is RectTransform rt && !ContainsScreenPoint(rt, w2s, point)) return;
        }
        RaycastNode(batch.Root, point, w2s, blocks, raycaster ?? false, batch.RootCanvas, batchRoot: true);
    }

    private static bool ContainsScreenPoint(RectTransform rt, in Matrix3x2 w2s, Vector2 point)
    {
        var m = ScreenMatrix(rt, w2s);
        return Matrix3x2.Invert(m, out var inv) && rt.Rect.Contains(Vector2.Transform(point, inv));
    }

    private void RaycastNode(GameObject go, Vector2 point, in Matrix3x2 w2s, bool blocks, bool raycaster, Canvas? rootCanvas, bool batchRoot)
    {
        if (go.destroyed || !go.ActiveInHierarchy) return;
        var comps = go.components;
        bool clip = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            switch (c)
            {
                case Canvas cv when !batchRoot && cv.Enabled && cv.OverrideSorting:
                    return;
                case CanvasGroup g when g.Enabled:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case GraphicRaycaster gr:
                    raycaster = gr.Enabled;
                    break;
                case Mask mk when mk.Enabled:
                    clip = true;
                    break;
                case RectMask rm when rm.Enabled:
                    clip = true;
                    break;
            }
        }
        var m = ScreenMatrix(go.transform, w2s);
        if (Matrix3x2.Invert(m, out var inv))
        {
            var local = Vector2.Transform(point, inv);
            if (clip && go.transform is RectTransform crt && !crt.Rect.Contains(local)) return;
            if (blocks && raycaster)
                for (int i = 0; i < comps.Count; i++)
                {
                    if (comps[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
                    if (!g.IsRaycastLocationValid(local)) continue;
                    var cam = rootCanvas?.ViewCamera;
                    var world = Vector3.Transform(new Vector3(local, 0f), go.transform.LocalToWorld);
                    uiHits.Add(new RaycastResult
                    {
                        GameObject = go,
                        Graphic = g,
                        Camera = cam,
                        ScreenPosition = point,
                        WorldPosition = world,
                        Distance = cam is null ? 0f : world.Z - cam.Transform.Position.Z,
                    });
                }
        }
        else if (clip) return;
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) RaycastNode(kids[i].gameObject, point, w2s, blocks, raycaster, rootCanvas, batchRoot: false);
    }
}
