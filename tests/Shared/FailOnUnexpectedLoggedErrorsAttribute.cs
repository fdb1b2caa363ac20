using System.Reflection;
using Xunit.Sdk;

namespace Quorvex.Testing;

/// <summary>Fails every test of the assembly that logged an error it did not declare with <see cref="LoggedErrors.Expect"/>.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class FailOnUnexpectedLoggedErrorsAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest)
    {
        var unexpected = LoggedErrors.TakeUnexpected();
        if (unexpected.Count > 0)
        {
            throw new XunitException(
                $"{methodUnderTest.Name} logged errors it did not expect (declare an expected one with LoggedErrors.Expect):"
                + Environment.NewLine + string.Join(Environment.NewLine + "---" + Environment.NewLine, unexpected));
        }
    }
}
