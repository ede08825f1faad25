/*
 * Passes raw values straight to CiEnvironment.Says, so the process's own CI variable is neither
 * read nor changed; null stands for an unset variable.
 */
namespace Engine.Tests.Window;

public class CiEnvironmentTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("false", false)]
    [InlineData("False", false)]
    [InlineData("0", false)]
    [InlineData("no", false)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    public void TheCiVariableSaysWhetherThisIsTheCiMachine(string? value, bool ci) => Assert.Equal(ci, CiEnvironment.Says(value));
}
