using Engine;

namespace Tongits;

/// <summary>The table's menu dialogs: their registration, and the texts they take in the current language when made.</summary>
public static class TableDialogs
{
    /// <summary>Registers the templates of the discard view, the table details, the rules and the leave confirmation.</summary>
    public static void Register(ResourceStore store)
    {
        CribCardDialog.Register(store);
        GameDetailsDialog.Register(store);
        GameHelpDialog.Register(store);
        ReturnHomeDialog.Register(store);
    }

    /// <summary>Writes <paramref name="title"/> on the title bar of a standard dialog.</summary>
    public static void SetTitle(TemplateDialog dialog, string title)
    {
        var text = dialog.dialog?.Find("paper/titleBar/title")?.GameObject.GetComponent<Text>();
        if (text != null) text.Content = title;
    }

    /// <summary>Writes <paramref name="label"/> on a kit button.</summary>
    public static void SetLabel(Button? button, string label)
    {
        var text = button is null ? null : UiKit.LabelOf(button);
        if (text != null) text.Content = label;
    }
}
