namespace Orrin.Core;

/// <summary>Record keys shared by every record kind.</summary>
public class BaseSchema
{
    public const string Id = "id";
    public const string CreatedTimeStamp = "cts";
    public const string LastModifiedTimeStamp = "lts";
}
