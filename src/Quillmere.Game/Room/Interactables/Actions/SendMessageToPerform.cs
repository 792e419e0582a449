namespace Interfaces.InteractableEvents._Events.ActionsToPerform;

/// <summary>A call by method name on the components of a named object.</summary>
public sealed class SendMessageToPerform
{
    public string objectToSendTo = "";
    public string messageToSend = "";
}
