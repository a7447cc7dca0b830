namespace PalmGrill.Engine.Hosting;

/// <summary>How a form is sent: "application/x-www-form-urlencoded" or "multipart/form-data".</summary>
public enum FormEncoding
{
    UrlEncoded,
    Multipart,
}
