namespace Interfaces.Interactable;

/// <summary>What happens when the room object of that name is entered and left.</summary>
public sealed class TriggerEvents
{
    public string interactableName = "";
    public Signal onTriggerEnter = new();
    public Signal onTriggerExit = new();

    public static void Raise(List<TriggerEvents> entries, string name, bool enter)
    {
        foreach (var entry in entries)
        {
            if (entry.interactableName == name)
            {
                (enter ? entry.onTriggerEnter : entry.onTriggerExit).Invoke();
            }
        }
    }
}
