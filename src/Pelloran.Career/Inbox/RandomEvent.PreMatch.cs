using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The media's questions about a coming match, which lose their point once it is played.
public static partial class RandomEvent
{
    public static bool IsPreMatchMessage(int messageType) =>
        messageType is >= CONST_MESSAGE_RANDEV_RIVALGAME_GENERAL and <= CONST_MESSAGE_RANDEV_RIVALGAME_INTERESTING_RESULTS
            or CONST_MESSAGE_RANDEV_CUP_DRAW;

    public static void ClearOldMessages() => Game.instance.managedClub.messages.RemoveAll(message => IsPreMatchMessage(message.Type));
}
