namespace Quillmere.Game.Menus;

/// <summary>Shows one of two objects, by whether there is a connection: a button that needs one has a twin that says so.</summary>
public sealed class OnlineSwitch : Component
{
    public SceneObject online = null!;
    public SceneObject offline = null!;

    protected override void Update()
    {
        var connected = Host.Get<INetwork>().Reachability != Reachability.None;
        online.SetActive(connected);
        offline.SetActive(!connected);
    }
}
