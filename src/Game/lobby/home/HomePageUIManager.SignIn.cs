public partial class HomePageUIManager
{
    /// <summary>The sign-in button: the board, prepared for today (claimed already or not), opens.</summary>
    public void onClickShowSignDialog()
    {
        PlayButtonSound();
        if (signDialog is null) return;
        signDialog.setup(false, Today == GameData.instance.SIGN_AWARD);
        signDialog.Show();
    }
}
