namespace Orrin;

/// <summary>
/// Copies of a template object. A template is an object built from the registered template of its
/// name, so a copy is that template built again; an object whose name no template has gives none.
/// </summary>
public static class TemplateCopy
{
    public static SceneObject? Make(SceneObject template, SceneObject? parent) =>
        template.World.Templates.Contains(template.Name) ? template.World.Templates.Instantiate(template.Name, parent) : Refuse(template);

    private static SceneObject? Refuse(SceneObject template)
    {
        Log.Error($"[TemplateCopy] No registered template named '{template.Name}' to copy.");
        return null;
    }
}
