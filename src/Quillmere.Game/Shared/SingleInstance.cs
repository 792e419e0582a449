using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Game.Shared;

/// <summary>The wake-up of a manager that lives on through scene changes and removes a second copy of itself.</summary>
public static class SingleInstance
{
    /// <summary>Becomes the instance and survives scene changes or, when an instance is alive already, destroys its own object at once. True for the copy that stays.</summary>
    public static bool Claim<T>(T self, [NotNull] ref T? instance) where T : Component
    {
        if (instance.Exists())
        {
            self.Owner.DestroyNow();
            return false;
        }

        instance = self;
        self.Owner.SurvivesSceneChange = true;
        return true;
    }
}
