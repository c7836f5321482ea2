namespace Engine;

/// <summary>
/// Marks a behaviour's field as run-time working state rather than state: a copy of the scene
/// object leaves it as a new behaviour has it (see <see cref="SceneObject.Copy"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
