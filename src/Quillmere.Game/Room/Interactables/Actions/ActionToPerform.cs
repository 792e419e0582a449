/*
 * Looks its target up by name on each call, so a missing object means nothing is sent.
 */
namespace Interfaces.InteractableEvents._Events.ActionsToPerform;

/// <summary>An action kept as data.</summary>
public sealed class ActionToPerform
{
    private const uint LastType = 7;

    public ActionToPerformTypes type;
    public string reactionId = "";
    public SendMessageToPerform messageToPerform = new();

    public void PerformAction()
    {
        // As uint, -1 becomes huge, so one check rejects negatives as well as 8.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)type, LastType, nameof(type));
        if (type == ActionToPerformTypes.SendMessage)
        {
            SceneObject.Find(messageToPerform.objectToSendTo)?.Send(messageToPerform.messageToSend);
        }
    }
}
