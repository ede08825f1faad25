using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The dialog that lists every discard, opened in overlay mode by the discard pile's show-all button. The table's
/// dialogs complete it (the list of the pile's cards); its frame is registered here.
/// </summary>
public class CribCardDialog : TemplateDialog
{
    /// <summary>Registers the dialog's template with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store) =>
        DialogKit.Register<CribCardDialog>(store, () => DialogKit.Frame<CribCardDialog>(new Vector2(900f, 700f), "Discards", out _).GameObject);
}
