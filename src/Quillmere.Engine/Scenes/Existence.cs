using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Engine.Scenes;

/// <summary>The one way to ask whether something is there: what has been destroyed counts as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>The entity, or null when it is absent: <c>manager.IfExists()?.Notify()</c>.</summary>
    public static T? IfExists<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
