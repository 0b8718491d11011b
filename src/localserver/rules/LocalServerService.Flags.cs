/*
 * Each setter compares the request with the stored bits and saves only when it accepts a change.
 * It replies in either case. Tutorial bits live in state and the other two in player.FlagState,
 * which decides the document that is saved.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

// The bits that remember what the player has been through: tutorial stages, clues paid for, and the community badge.
public sealed partial class LocalServerService
{
    /// <summary>One bit beyond the last stage, since the count includes "None".</summary>
    private static readonly ulong HighestTutorialBit = 1UL << (Enum.GetValues<ConditionTutorialStage>().Length - 1);

    public void GetTutorialFlag() => clientService.RaiseReplyGetTutorialFlagEvent(state.TutorialFlag);

    public void SetTutorialFlag(ulong flag)
    {
        // XOR leaves the bits that differ, and exactly one may. From 0b0011 to 0b0111 the change
        // is 0b0100, whose Log2 is 2, so 3 is posted. An unchanged flag gives 0, which is no power
        // of two.
        var change = flag ^ state.TutorialFlag;
        if (!BitOperations.IsPow2(change) || change > HighestTutorialBit)
        {
            clientService.RaiseReplySetTutorialFlagEvent(MissionResult.AlreadyClaimed, state.TutorialFlag);
            return;
        }

        objectiveManager.PostEvent(KPIType.CompletedTutorial, BitOperations.Log2(change) + 1);
        state.TutorialFlag = flag;
        SaveAndPush(state);
        clientService.RaiseReplySetTutorialFlagEvent(MissionResult.Success, flag);
    }

    public void SetCluesFlag(string itemID)
    {
        var flags = player.FlagState;
        // Only bits not yet held count: with 0b01 held, a clue of 0b11 leaves 0b10 and is saved.
        if (GameData.GetLevelCluesData(itemID) is { type: CluesType.IsAds } clue && ((ulong)clue.flag & ~flags.CluesFlag) != 0)
        {
            flags.CluesFlag |= (ulong)clue.flag;
            SaveAndPush(player);
        }

        clientService.RaiseReplySetCluesFlagEvent(itemID);
    }

    public void SetFBBtnFlag(OpenFBRedPointFlag flag)
    {
        if (player.FlagState.OpenFBRedPointFlag != flag)
        {
            player.FlagState.OpenFBRedPointFlag = flag;
            SaveAndPush(player);
        }

        clientService.RaiseReplySetFBBtnFlagEvent(flag);
    }
}
