/*
 * Pushes a configured list of values into the animator on the same object. OnEnable, if
 * applyAllOnEnable is set, and the two public apply calls lead to Apply, which looks the animator
 * up afresh each time and logs an error if there is none. Each Parameter then picks the animator's
 * setter by its type, in array order.
 */
namespace Quillmere.Game.Shared.Animators;

/// <summary>Gives its object's animator a list of parameter values, when enabled or on request.</summary>
public sealed class MoxAnimatorParameters : Component
{
    public bool applyAllOnEnable;
    public Parameter[] parameter = [];

    public enum Type
    {
        Int,
        Float,
        Bool,
        Trigger,
    }

    public void SetStateApplyOnEnable(bool state) => applyAllOnEnable = state;

    public void ApplyAllParameters() => Apply(parameter);

    /// <summary>
    /// An index outside the array throws before an animator is looked for.
    /// </summary>
    public void ApplyParameter(int i) => Apply(parameter[i]);

    protected override void OnEnable()
    {
        if (applyAllOnEnable)
        {
            ApplyAllParameters();
        }
    }

    private void Apply(params Parameter[] values)
    {
        if (Owner.TryGet<Animator>(out var animator))
        {
            Array.ForEach(values, value => value.ApplyTo(animator));
        }
        else
        {
            Log.Error($"MOX: THERE IS NO ANIMATOR ON OBJECT {Owner.Name}");
        }
    }

    /// <summary>One parameter: numbers take <see cref="value"/>, flags and triggers <see cref="state"/>.</summary>
    public sealed class Parameter
    {
        public Type type;
        public string name = "";
        public float value;
        public bool state;

        internal void ApplyTo(Animator animator)
        {
            switch (type)
            {
                case Type.Int:
                    // The value is a float for both number types, so 2.8 is sent as 3 here.
                    animator.SetInteger(name, Scalar.RoundToInt(value));
                    break;
                case Type.Float:
                    animator.SetFloat(name, value);
                    break;
                case Type.Bool:
                    animator.SetBool(name, state);
                    break;
                // A trigger whose state is cleared falls to the next case, which withdraws it if
                // it is still pending.
                case Type.Trigger when state:
                    animator.SetTrigger(name);
                    break;
                case Type.Trigger:
                    animator.ResetTrigger(name);
                    break;
            }
        }
    }
}
