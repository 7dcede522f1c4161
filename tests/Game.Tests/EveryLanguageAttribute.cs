using System.Reflection;
using Xunit.Sdk;

namespace Tierwatch.Game.Tests;

/// <summary>Runs a theory that takes a language once in each that the game speaks.</summary>
public sealed class EveryLanguageAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        [[SupportLanguage.Language.English], [SupportLanguage.Language.Korean], [SupportLanguage.Language.Japanese]];
}
