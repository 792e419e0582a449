namespace Quillmere.Engine.Scenes;

/// <summary>The places in a step at which a <see cref="Subsystem"/> can run; <see cref="Stage.Step"/> shows what lies between them.</summary>
public enum StepPhase
{
    None,

    /// <summary>Queued input becomes this step's state.</summary>
    Input,

    /// <summary>Widgets answer the pointer.</summary>
    Widgets,

    /// <summary>Colliders answer the pointer, and contacts are found.</summary>
    Contacts,

    Animation,

    /// <summary>Widgets are arranged, after the late updates.</summary>
    Layout,

    /// <summary>Last in the step: what is heard or seen is handed on.</summary>
    Output,
}
