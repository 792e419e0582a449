namespace Quillmere.Game.Room.Cameras;

/// <summary>The last three steps of a gesture; their sum is the swing that carries on when the fingers lift.</summary>
internal record struct RecentSteps<T>(T Oldest, T Middle, T Newest) where T : struct
{
    public void Add(T step) => (Oldest, Middle, Newest) = (Middle, Newest, step);
}
