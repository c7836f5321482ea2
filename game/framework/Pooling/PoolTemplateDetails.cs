namespace Orrin;

/// <summary>A template named by its object name and the registered template that builds it.</summary>
public readonly record struct PoolTemplateDetails(string templateName, string templatePath);
