namespace Verdanel.Client.Modes;

/// <summary>The chime of a stage won by tickets, which lasts no longer than the popup that plays it.</summary>
static class ClearTicketSound
{
    public static void PlayOn(Node popup) =>
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath("UI_ClearTicket"),
            gameObj: popup,
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
}
