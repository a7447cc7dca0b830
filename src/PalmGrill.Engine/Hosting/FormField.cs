namespace PalmGrill.Engine.Hosting;

/// <summary>One field of a form: a text value, or (multipart only) a file part with its file name and content type.</summary>
public sealed record FormField(string Name, string Text, byte[]? File = null, string? FileName = null, string? ContentType = null)
{
    public static FormField Of(string name, string value) => new(name, value);

    public static FormField FilePart(string name, byte[] bytes, string fileName, string contentType) =>
        new(name, "", bytes, fileName, contentType);

    public bool IsFile => File != null;
}
