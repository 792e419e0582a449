namespace Quillmere.Engine.Content;

/// <summary>Marks the member that gets the value when a file gives a word or a list in place of a map: <c>SpriteRenderer: props/plank</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShorthandAttribute : Attribute;
