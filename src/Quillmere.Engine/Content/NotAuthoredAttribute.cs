namespace Quillmere.Engine.Content;

/// <summary>Marks a public member that is run-time state or another view of some other member: files cannot set it and copies do not take it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;
