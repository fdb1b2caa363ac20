/*
 * Makes a component throw in two frames, then runs the logged-error check by hand and compares its
 * verdict with what the test declared.
 */
using System.Reflection;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Testing;
using Xunit.Sdk;

namespace Engine.Tests.Diagnostics;

public sealed class LoggedErrorsTests
{
    /// <summary>
    /// Declaring "another fault" does not cover "meter broke", so that case fails just like the one
    /// that declares nothing.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("meter broke", false)]
    [InlineData("another fault", true)]
    public void A_throw_the_frame_survives_fails_the_test_unless_it_declared_the_error(string? declared, bool fails)
    {
        // The host is disposed before the check runs, so the logged errors have to outlive it.
        using (var host = HeadlessHost.Start())
        {
            new SceneObject("meter").AddComponent<ThrowsEveryFrame>();
            host.Frame(2);
        }

        if (declared is not null)
        {
            LoggedErrors.Expect(declared);
        }

        var thisTest = (MethodInfo)MethodBase.GetCurrentMethod()!;
        var check = Record.Exception(() => new FailOnUnexpectedLoggedErrorsAttribute().After(thisTest));

        Assert.Equal(fails, check is XunitException);
        Assert.True(check is null || check.Message.Contains("meter broke", StringComparison.Ordinal));
    }

    private sealed class ThrowsEveryFrame : SceneComponent
    {
        protected override void OnFrame() => throw new InvalidOperationException("meter broke");
    }
}
