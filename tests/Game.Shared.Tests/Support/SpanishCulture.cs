using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game.Shared.Tests.Support;

/// <summary>Runs every test here under a Spanish culture, to catch numbers that are not formatted invariantly.</summary>
internal static class SpanishCulture
{
    [ModuleInitializer]
    internal static void Apply()
    {
        var spanish = CultureInfo.GetCultureInfo("es-ES");
        CultureInfo.DefaultThreadCurrentCulture = spanish;
        CultureInfo.DefaultThreadCurrentUICulture = spanish;
    }
}
