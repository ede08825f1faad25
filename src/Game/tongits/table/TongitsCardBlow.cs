using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>A card's finishing effect. The table completes its look; the card makes and keeps one.</summary>
public class TongitsCardBlow : Behaviour
{
    /// <summary>The effect's template path.</summary>
    public const string TemplatePath = "Prefabs/TongitsCardBlow";

    /// <summary>
    /// Makes a new effect from the template as the first child of <paramref name="parent"/>, at local position zero and
    /// scale one (a bare effect object while the table registers no template).
    /// </summary>
    public static TongitsCardBlow Get(Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        var go = template is not null ? EngineObject.Instantiate(template, parent) : new GameObject("TongitsCardBlow");
        if (template is null) go.Transform.SetParent(parent, false);
        go.Transform.SetAsFirstSibling();
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return go.GetOrAddComponent<TongitsCardBlow>();
    }
}
