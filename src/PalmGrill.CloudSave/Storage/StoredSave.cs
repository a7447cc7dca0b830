namespace PalmGrill.CloudSave.Storage;

/// <summary>One cloud copy: the bytes of the last accepted upload and the counter that came with them.</summary>
public sealed record StoredSave(long Timestamp, byte[] Data);
