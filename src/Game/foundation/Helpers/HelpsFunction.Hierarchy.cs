using System.Text;
using Engine;

/// <summary>
/// Free-standing helpers: lists, text, scene hierarchy, UI layout, pointer triggers and geometry. The class holds no
/// state apart from the scratch list that the child-destroying operations share.
/// </summary>
public static partial class HelpsFunction
{
    private static readonly HostLocal<List<GameObject>> destroyList = new(() => new List<GameObject>());

    /// <summary>
    /// The children collected by the last child-destroying call of the running host; each such call empties it, fills
    /// it and walks it, so no list is allocated per call. Those calls must not run inside one another.
    /// </summary>
    public static List<GameObject> willDestroyObjs => destroyList.Value;

    /// <summary>The names from the root down to <paramref name="node"/> itself, joined by "/" (a root gives its own name).</summary>
    public static string GetFullSencePath(Transform node)
    {
        var sb = new StringBuilder(node.Name);
        for (var t = node.Parent; t is not null; t = t.Parent) sb.Insert(0, t.Name + "/");
        return sb.ToString();
    }

    /// <summary>The names from the root down to the parent of <paramref name="node"/>, joined by "/"; empty for a root.</summary>
    public static string GetSencePath(Transform node)
    {
        var sb = new StringBuilder();
        for (var t = node.Parent; t is not null; t = t.Parent) sb.Insert(0, t.Name + "/");
        if (sb.Length > 0) RemoveLast(sb);
        return sb.ToString();
    }

    /// <summary>A new list of the direct children of <paramref name="target"/>, in child order.</summary>
    public static List<Transform> GetChilds(Transform target)
    {
        var list = new List<Transform>(target.ChildCount);
        for (int i = 0; i < target.ChildCount; i++) list.Add(target.GetChild(i));
        return list;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on the way from <paramref name="node"/> (when
    /// <paramref name="startBySelf"/>) or from its parent up to the root; none when no object on the way has one.
    /// </summary>
    public static T? FindComponentInParent<T>(Transform node, bool startBySelf) where T : class
    {
        for (var t = startBySelf ? node : node.Parent; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The object's component of type <typeparamref name="T"/>, added when it has none.</summary>
    public static T RequireComponent<T>(GameObject target) where T : Component => target.GetOrAddComponent<T>();

    /// <summary>The component of type <typeparamref name="T"/> of the node's object, added when it has none.</summary>
    public static T RequireComponent<T>(Transform target) where T : Component => target.GameObject.GetOrAddComponent<T>();

    /// <summary>Sets the active flag of each object; the array must hold no absent entries.</summary>
    public static void SetActive(GameObject[] objs, bool active)
    {
        foreach (var go in objs) go.SetActive(active);
    }

    /// <summary>Sets the active flag of each component's object, in list order; the list must hold no absent entries.</summary>
    public static void SetActive<T>(IList<T> components, bool active) where T : Component
    {
        for (int i = 0; i < components.Count; i++) components[i].GameObject.SetActive(active);
    }

    /// <summary>Detaches <paramref name="obj"/> from its parent (it becomes a root), deactivates it and destroys it.</summary>
    public static void ForceDestroySceneObject(GameObject obj)
    {
        obj.Transform.SetParent(null, true);
        obj.SetActive(false);
        EngineObject.Destroy(obj);
    }

    /// <summary>
    /// Destroys every direct child of <paramref name="target"/> (only those that pass <paramref name="check"/>, when
    /// given), without detaching or deactivating them first: they stay attached and active until the end of the frame.
    /// </summary>
    public static void DestroyAllChilds(Transform target, Func<Transform, bool>? check = null)
    {
        CollectChildren(target, check);
        foreach (var go in willDestroyObjs) EngineObject.Destroy(go);
    }

    /// <summary>As <see cref="DestroyAllChilds"/>, but each child is detached and deactivated at once.</summary>
    public static void ForceDestroyAllChilds(Transform target, Func<Transform, bool>? check = null)
    {
        CollectChildren(target, check);
        foreach (var go in willDestroyObjs) ForceDestroySceneObject(go);
    }

    // Collecting first keeps the walk over the children unaffected by detaching them.
    private static void CollectChildren(Transform target, Func<Transform, bool>? check)
    {
        willDestroyObjs.Clear();
        int count = target.ChildCount;
        for (int i = 0; i < count; i++)
        {
            var child = target.GetChild(i);
            if (check is null || check(child)) willDestroyObjs.Add(child.GameObject);
        }
    }
}
