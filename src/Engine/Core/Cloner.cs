using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Data that knows how to copy itself when its component is copied (for example an event whose bound listeners
/// must point at the copies of their targets).
/// </summary>
public interface ICopyable
{
    /// <summary>Returns the copy's version of this data; <paramref name="context"/> maps originals to copies.</summary>
    object CopyFor(CopyContext context);
}

/// <summary>Maps objects of a copied hierarchy to their copies while a copy is being made.</summary>
public sealed class CopyContext
{
    internal readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/> when it lies inside the copied hierarchy, else the original.</summary>
    public T Remap<T>(T original) where T : class
    {
        if (original is EngineObject eo && map.TryGetValue(eo, out var copy)) return (T)(object)copy;
        return original;
    }
}

/// <summary>
/// Copies a hierarchy of objects and components. Component fields are copied by value; references to objects
/// inside the copied hierarchy point at their copies (also inside arrays and lists); other lists, arrays,
/// dictionaries and sets become new containers with the same elements; delegates are not copied (listeners added
/// at run time stay with the original); <see cref="ICopyable"/> data copies itself. Creation and enable hooks of
/// the copy run after the whole copy exists, depth first.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> plans = new();
    private static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    internal static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position = null, Vector3? euler = null) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.destroyed) throw new ArgumentException("The object to copy has been destroyed.", nameof(original));
        GameObject source = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be copied."),
        };
        var host = Host.RequireCurrent();
        var ctx = new CopyContext();
        var copying = host.Scenes.Begin(BuildKind.Copy, null);
        GameObject root;
        try
        {
            // The copy's objects belong to the copy until it is whole: moving and parenting them runs no hooks.
            root = CopyObject(source, ctx, copying);
            foreach (var (orig, copy) in ctx.map)
                if (copy is Component c) FixFields(c, ctx);
            host.Scenes.PlaceCopy(root);
            if (parent is not null) root.transform.SetParent(parent, worldPositionStays && !source.isTemplate);
            if (position is Vector3 p) root.transform.Position = p;
            if (euler is Vector3 e) root.transform.EulerAngles = e;
            foreach (var (orig, copy) in ctx.map)
                if (copy is Component c) c.OnCopied((Component)orig);
        }
        finally
        {
            host.Scenes.End(copying);
        }
        host.Scenes.FinishCopy(root);
        return original is GameObject ? (T)(object)root : (T)(object)ctx.map[original];
    }

    private static GameObject CopyObject(GameObject src, CopyContext ctx, Build copying)
    {
        var go = new GameObject(src.Name, bare: true) { activeSelf = src.activeSelf, build = copying };
        ctx.map[src] = go;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var copy = (Component)memberwiseClone.Invoke(c, null)!;
            ResetEngineState(copy);
            copy.gameObject = go;
            go.AddToComponents(copy, toParents: false);
            if (copy is Transform t) go.transform = t;
            ctx.map[c] = copy;
        }
        var tr = go.transform;
        tr.children = new List<Transform>(src.transform.children.Count);
        tr.parent = null;
        foreach (var child in src.transform.children)
        {
            if (child.destroyed) continue;
            var cgo = CopyObject(child.gameObject, ctx, copying);
            cgo.transform.parent = tr;
            tr.children.Add(cgo.transform);
            go.subtreeTraits |= cgo.subtreeTraits;
        }
        tr.MarkDirty();
        return go;
    }

    private static void ResetEngineState(Component c)
    {
        c.destroyed = false;
        c.destroyPending = false;
        c.created = c is Transform;
        if (c is Behaviour b)
        {
            b.enabledState = false;
            b.started = false;
            b.startQueued = false;
            b.routines = null;
            b.updateSlot = -1;
            b.lateUpdateSlot = -1;
        }
    }

    private static FieldInfo[] Plan(Type type) => plans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(Transform) && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (ft.IsPrimitive || ft.IsEnum || ft == typeof(string) || (ft.IsValueType && !ContainsReferences(ft))) continue;
                fields.Add(f);
            }
        return fields.ToArray();
    });

    private static bool ContainsReferences(Type valueType) =>
        valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(f => !f.FieldType.IsValueType || (f.FieldType != valueType && ContainsReferences(f.FieldType)));

    private static void FixFields(Component copy, CopyContext ctx)
    {
        foreach (var f in Plan(copy.GetType()))
        {
            var v = f.GetValue(copy);
            if (v is null) continue;
            f.SetValue(copy, CopyValue(v, ctx));
        }
    }

    private static object? CopyValue(object v, CopyContext ctx)
    {
        switch (v)
        {
            case EngineObject eo:
                return ctx.map.TryGetValue(eo, out var m) ? m : eo;
            case Delegate:
                return null;
            case ICopyable cp:
                return cp.CopyFor(ctx);
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is EngineObject e && ctx.map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                return copy;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is EngineObject e && ctx.map.TryGetValue(e, out var me) ? me : item);
                return copy;
            }
            default:
            {
                var t = v.GetType();
                if (t.IsGenericType)
                {
                    var def = t.GetGenericTypeDefinition();
                    if (def == typeof(Dictionary<,>) || def == typeof(HashSet<>) || def == typeof(SortedDictionary<,>) || def == typeof(Queue<>) || def == typeof(Stack<>))
                    {
                        var ctorArg = def == typeof(Stack<>) ? (object)((IEnumerable)v).Cast<object>().Reverse().ToArray() : v;
                        try
                        {
                            return def == typeof(Stack<>) ? Activator.CreateInstance(t, CastTo(t.GetGenericArguments()[0], (object[])ctorArg)) : Activator.CreateInstance(t, v);
                        }
                        catch (MissingMethodException)
                        {
                            return v;
                        }
                    }
                }
                return v;
            }
        }
    }

    private static object CastTo(Type element, object[] items)
    {
        var arr = Array.CreateInstance(element, items.Length);
        for (int i = 0; i < items.Length; i++) arr.SetValue(items[i], i);
        return arr;
    }
}
