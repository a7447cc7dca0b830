using System.Globalization;

namespace PalmGrill.Game.Tests.Core;

/// <summary>Runs a block under another current culture (per thread, so parallel tests are unaffected).</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _culture;
}
