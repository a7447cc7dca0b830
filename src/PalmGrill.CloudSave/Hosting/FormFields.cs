using Microsoft.AspNetCore.Http;

namespace PalmGrill.CloudSave.Hosting;

/// <summary>Reads one named field of a form that <see cref="FormReadingMiddleware"/> has already read.</summary>
internal static class FormFields
{
    /// <summary>The problem with the field (missing, given twice, empty), or null when <paramref name="value"/> holds it.</summary>
    public static string? ReadSingle(IFormCollection form, string name, out string value)
    {
        value = "";
        if (!form.TryGetValue(name, out var values) || values.Count == 0)
            return $"Missing field '{name}'.";
        if (values.Count > 1)
            return $"Field '{name}' is given more than once.";
        value = values[0] ?? "";
        return value.Length == 0 ? $"Field '{name}' is empty." : null;
    }

    /// <summary>The field's value for partitioning rate limits; "" when absent. Only after the form has been read.</summary>
    public static string ValueOrEmpty(HttpContext http, string name) =>
        http.Request.HasFormContentType && http.Request.Form.TryGetValue(name, out var values) && values.Count == 1 ? values[0] ?? "" : "";
}
