/// <summary>The sound of each game event: every operation plays one named clip once.</summary>
public partial class SoundManager
{
    /// <summary>A lobby button or dialog button.</summary>
    public void playButtonHitSound() => PlayAudioEffect("app_click", false);

    /// <summary>A Tongits table button or menu item.</summary>
    public void playGameClick() => PlayAudioEffect("game_click", false);

    /// <summary>A Tongits card dealt.</summary>
    public void playDealCard() => PlayAudioEffect("game_dealcard", false);

    /// <summary>A Tongits draw, discard or lay-down.</summary>
    public void playPickOrDumpOrDrop() => PlayAudioEffect("pick_dump_drop", false);

    /// <summary>The Tongits discard taken.</summary>
    public void playChow() => PlayAudioEffect("game_chow", false);

    /// <summary>A Tongits lay-off.</summary>
    public void playSapaw() => PlayAudioEffect("game_sapaw", false);

    /// <summary>The Tongits special lay-off.</summary>
    public void playSagasa() => PlayAudioEffect("game_sagasa", false);

    /// <summary>Tongits automatic melding.</summary>
    public void playAutoMeld() => PlayAudioEffect("game_automeld", false);

    /// <summary>A Tongits card turned.</summary>
    public void playCardFlip() => PlayAudioEffect("card_flip", false);

    /// <summary>The challenge badge of a fight.</summary>
    public void playChallenge() => PlayAudioEffect("game_challenge", false);

    /// <summary>The fight badge.</summary>
    public void playFight() => PlayAudioEffect("game_fight", false);

    /// <summary>The fold badge of a fight.</summary>
    public void playFold() => PlayAudioEffect("game_fold", false);

    /// <summary>The burned badge.</summary>
    public void playBurned() => PlayAudioEffect("game_burned", false);

    /// <summary>The human's Tongits turn begins.</summary>
    public void playOnUser() => PlayAudioEffect("game_onuser", false);

    /// <summary>A Tongits round starts.</summary>
    public void playGameStart() => PlayAudioEffect("game_start", false);

    /// <summary>Chips go into the Tongits pot.</summary>
    public void playHitpotAddPot() => PlayAudioEffect("hitpot_addpot", false);

    /// <summary>The Tongits pot is won.</summary>
    public void playHitpotWin() => PlayAudioEffect("hitpot_win", false);

    /// <summary>A Tongits round lost, or burned.</summary>
    public void playLoseOrBurned() => PlayAudioEffect("lose_or_burned", false);

    /// <summary>A Tongits round won.</summary>
    public void playNormalWin() => PlayAudioEffect("normalwin", false);

    /// <summary>A Tongits round won by going out.</summary>
    public void playTongitsWin() => PlayAudioEffect("tongits_win", false);

    /// <summary>The chips of a Tongits round's end.</summary>
    public void playEndCoin() => PlayAudioEffect("game_endcoin", false);

    /// <summary>Chips collected.</summary>
    public void coinCollection() => PlayAudioEffect("金币收集", false);

    /// <summary>The bonus wheel turning.</summary>
    public void playRotation() => PlayAudioEffect("转盘转动", false);

    /// <summary>The bonus wheel stopping.</summary>
    public void playZhuanPanSound() => PlayAudioEffect("zhuanpan", false);

    /// <summary>The bonus wheel's button.</summary>
    public void playDailybonusBtn() => PlayAudioEffect("dailybonus_btn", false);

    /// <summary>A Tien Len card dealt.</summary>
    public void dealcard() => PlayAudioEffect("dealcard", false);

    /// <summary>The Tien Len shuffle.</summary>
    public void playShuffle() => PlayAudioEffect("洗牌", false);

    /// <summary>A Tien Len hand won.</summary>
    public void playWin() => PlayAudioEffect("游戏胜利", false);

    /// <summary>A Tien Len hand lost.</summary>
    public void playLose() => PlayAudioEffect("游戏失败", false);

    /// <summary>A Tien Len bomb.</summary>
    public void bomb() => PlayAudioEffect("出炸弹", false);

    /// <summary>A Tien Len shake.</summary>
    public void shake() => PlayAudioEffect("抖动音效", false);

    /// <summary>A Tien Len play.</summary>
    public void play_Card() => PlayAudioEffect("出牌音效", false);

    /// <summary>The deal sound that nothing calls.</summary>
    public void playDealSound() => PlayAudioEffect("发牌音效", false);

    /// <summary>The Tien Len turn cue; its clip is not among the loaded ones, so it is silent.</summary>
    public void playInActionSound() => PlayAudioEffect("inaction", false);

    /// <summary>The instant-win sound hook: does nothing.</summary>
    public void tianhu()
    {
    }
}
