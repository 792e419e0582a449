/*
 * Holds an argument as a kind and one field for each sort of value, and the Kinds table links
 * kinds with runtime types in both directions. MultiCallback reads Type and type to find a fitting
 * method, and Object to get the value it passes. The way back is not symmetrical: GameObject and
 * Transform both give SceneObject, but SceneObject gives GameObject, the first row, so a Transform
 * argument is matched by the exact test only.
 */
namespace Tarnwick.Events;

/// <summary>One typed value. Only the slot that <see cref="type"/> selects counts.</summary>
public sealed class MultiArgument
{
    // An object is its own transform here, and there are no lights.
    private static readonly (MultiType Kind, Type Type)[] Kinds =
    [
        (MultiType.Int, typeof(int)),
        (MultiType.String, typeof(string)),
        (MultiType.Bool, typeof(bool)),
        (MultiType.Float, typeof(float)),
        (MultiType.Double, typeof(double)),
        (MultiType.Color, typeof(Color)),
        (MultiType.Vector2, typeof(Vector2)),
        (MultiType.Vector3, typeof(Vector3)),
        (MultiType.Vector4, typeof(Vector4)),
        (MultiType.GameObject, typeof(SceneObject)),
        (MultiType.Transform, typeof(SceneObject)),
        (MultiType.Camera, typeof(Camera)),
        (MultiType.Collider, typeof(Collider)),
        (MultiType.Renderer, typeof(Renderer)),
        (MultiType.Material, typeof(Material)),
        (MultiType.Texture, typeof(RenderTexture)),
    ];

    public string name = "";
    public MultiType type;
    public int @int;
    public string @string = "";
    public bool @bool;
    public float @float;
    public double @double;
    public Color color;
    public Vector2 vector2;
    public Vector3 vector3;
    public Vector4 vector4;
    public Entity? @object;

    public Type Type => TypeOf(type);

    /// <summary>
    /// Every kind without a field of its own, from GameObject to Texture, shares the one entity
    /// slot, which may be null.
    /// </summary>
    public object? Object => type switch
    {
        MultiType.Int => @int,
        MultiType.String => @string,
        MultiType.Bool => @bool,
        MultiType.Float => @float,
        MultiType.Double => @double,
        MultiType.Color => color,
        MultiType.Vector2 => vector2,
        MultiType.Vector3 => vector3,
        MultiType.Vector4 => vector4,
        _ => @object,
    };

    /// <summary>Only the exact type counts: any other, a subclass too, is <see cref="MultiType.Object"/>.</summary>
    public static MultiType MultiTypeOf(Type type) =>
        Array.Find(Kinds, each => each.Type == type) is { Type: not null } found ? found.Kind : MultiType.Object;

    /// <summary>
    /// Object and Light have no row, so Find returns a default tuple with a null Type, and the
    /// result is Entity.
    /// </summary>
    public static Type TypeOf(MultiType kind) => Array.Find(Kinds, each => each.Kind == kind).Type ?? typeof(Entity);
}
