namespace PawnaraFuzz;

/// <summary>One step of a multi-step input: a tag byte saying what to do and the bytes to do it with.</summary>
public readonly record struct Record(byte Tag, byte[] Payload);
