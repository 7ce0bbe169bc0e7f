namespace Vorl.Tests;

/// <summary>The game has an <c>Assert</c> in the global namespace, which would hide xunit's. This one is found first.</summary>
internal sealed class Assert : Xunit.Assert;
