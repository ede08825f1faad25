/*
 * Turns a named action with a JSON payload into changes to the player's record and the game's
 * flags. The switch picks the case by name, and most cases that need data parse it through Read,
 * where none means the payload was unusable. Cases only note their outcome in two locals; after
 * the switch the callback runs first and the player-changed event second, so both see the record
 * already updated.
 */
using Engine;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>
    /// The local action dispatcher: applies <paramref name="action"/> to the human's record at once, on the
    /// caller's thread, calls its result callback for the actions that report one and raises the player-changed
    /// event for those that change the record. A none action, an unknown name, and a payload that cannot be read
    /// (logged) change nothing; an unreadable money update reports failure to its callback.
    /// </summary>
    public void RunAction(TexasPokerAction? action)
    {
        if (action is null) return;
        var data = action.actionData ?? "";
        // Stays none for actions that report nothing, so their callback is not invoked at all;
        // true and false both invoke it.
        bool? result = null;
        bool changed = false;
        switch (action.actionName)
        {
            case "NetworkError":
                // The player is dropped in either scene; while loading, only the flag is raised,
                // which SignInGuest clears before it sends a login.
                player = null;
                if (GameSceneManager.curScene.Name != LoadingScene) _logout(-1);
                else loginTimeOut = true;
                break;
            case "Login":
                hideConnectingPanel();
                // The player test comes first, so a repeated login leaves the existing record
                // alone and its payload unread.
                if (player is null && Read<BasicPlayerInfoResponse>(action) is { } reply)
                {
                    reply.grade = GameData.instance.Level;
                    createLocalPlayer(reply);
                }
                sendFailedUpdateMoneyNew();
                break;
            case "ReLogedIn":
                hideConnectingPanel();
                break;
            case "EnterRoom":
                roomentered = true;
                Log.Info("切换房间-1 OnDealWithRoomChange");
                // The value is discarded; reading only logs a bad payload, and the room counts as
                // entered either way.
                _ = Read<EnterRoomActionRequest>(action);
                break;
            case "InSNGRoom":
                roomentered = true;
                // Takes the buy-in straight off the balance without marking a change, so no event
                // is raised here.
                if (player is not null) player.basicInfo.money -= sngroomBuyin;
                break;
            case "QuitRoom":
                Log.Info("room exited");
                getPlayerDetailInfo(player);
                break;
            case "GetSNGReward":
                if (Read<UpdateMoneyActionRequest>(action) is { } reward) player?.updateMoney(reward.chips, true);
                changed = true;
                break;
            case "GetUserInfo":
                if (Read<GetUserInfoResponse>(action) is { } info && findPlayerById(info.username) is { } record)
                {
                    /// <summary>
                    /// The record's own name, chips, picture and level replace the reply's before
                    /// the refill, so the payload's values for these four never reach it.
                    /// </summary>
                    info.nickname = record.getName();
                    info.chips = record.getTotalMoney();
                    info.headimg = record.getProfileImage();
                    info.grade = record.getLevel();
                    updatePlayerData(record, info);
                }
                break;
            case "ChangeProfileImage":
                if (Read<ChangeProfileRequest>(action) is { } image && player is not null) player.basicInfo.image = image.headimg;
                changed = true;
                break;
            case "ChangeProfileName":
                if (Read<ChangeProfileRequest>(action) is { } name && player is not null) player.basicInfo.name = name.nickname;
                changed = true;
                break;
            case "UpdateMoney":
                if (Read<UpdateMoneyActionRequest>(action) is { } update)
                {
                    updateMoney(update.chips, true);
                    result = true;
                    changed = true;
                }
                else result = false;
                break;
            case "UpdateMoneyFailed":
                // Moves no chips but still raises the event, unlike ResponseError, which only
                // reports false.
                result = false;
                changed = true;
                break;
            case "ResponseError":
                result = false;
                break;
            case "PullConfig":
                Log.Info(data);
                if (Read<PullConfigResponse>(action) is { } config)
                {
                    pullConfig = config;
                    adInterval = 60_000;
                }
                break;
        }
        if (result is { } succ) action.onRequstResultCallBack?.Invoke(succ, data);
        if (changed) RaisePlayerDataUpdate(player);
    }

    /// <summary>The action's payload read as <typeparamref name="T"/>, or none (logged) when it is not such a record.</summary>
    private static T? Read<T>(TexasPokerAction action) where T : class
    {
        try
        {
            // An absent payload is parsed as empty text; only JsonReadException becomes none, and
            // other exceptions reach RunAction's caller.
            return JsonRecord.FromJson<T>(action.actionData ?? "");
        }
        catch (JsonReadException e)
        {
            Log.Error($"The payload of the action \"{action.actionName}\" is not a {typeof(T).Name}; the action is dropped: {e.Message}");
            return null;
        }
    }
}
