namespace Tarnwick.Events;

/// <summary>The kinds of argument that a <see cref="MultiCallback"/> can pass.</summary>
public enum MultiType
{
    Int = 0,
    String = 1,
    Bool = 2,
    Float = 3,
    Double = 4,
    Color = 100,
    Vector2 = 101,
    Vector3 = 102,
    Vector4 = 103,
    Object = 200,
    GameObject = 201,
    Transform = 202,
    Camera = 203,
    Light = 204,
    Collider = 205,
    Renderer = 206,
    Material = 207,
    Texture = 208,
}
