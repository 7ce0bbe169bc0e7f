using Vorl.Publisher;
using Vorl.Sandbox;

namespace Vorl.Tests;

/// <summary>
/// A test that meets the sandbox as a client's socket does: the content is published, and the sandbox runs at the test's
/// pace. Whatever the sandbox logs as an error fails the test.
/// </summary>
public abstract class DrivenSandboxTest : ClientTest
{
    protected SandboxProcess sandbox;

    protected DrivenSandboxTest()
    {
        new Publication(Checkout.Content, Checkout.Published).Run().ThrowIfFailed();
        sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, DataFolder.Path) { Driven = true });
    }

    /// <summary>Ends the sandbox, checks that it logged no error, and starts it again on the same saved world.</summary>
    protected void Restart()
    {
        sandbox.Dispose();
        Assert.Empty(sandbox.Errors);
        sandbox = SandboxProcess.Start(sandbox.Options);
    }

    public override void Dispose()
    {
        sandbox.Dispose();
        base.Dispose();
        Assert.Empty(sandbox.Errors);
    }
}
