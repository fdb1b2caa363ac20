/*
 * Pins down the exact text Logger produces and the back key texts kept in Globals. The logger
 * tests compare whole strings, since other tests build their expected log lines with Logger.Msg.
 */
using Engine.Hosting;

namespace Talmiro.Tests;

public sealed class LoggerAndGlobalsTests
{
    [Fact]
    public void Msg_puts_the_library_word_on_a_line_before_the_message() =>
        Assert.Equal("Talmiro" + Environment.NewLine + "Banner: RequestBanner", Logger.Msg("Banner: RequestBanner"));

    [Fact]
    public void Msg_of_an_exception_is_its_message() =>
        Assert.Equal("disk full", Logger.Msg(new IOException("disk full")));

    [Fact]
    public void FinalLog_writes_the_message_unchanged()
    {
        using var host = HeadlessHost.Start();

        Logger.FinalLog("as it is");

        Assert.Equal([new LogEntry(LogLevel.Info, "as it is")], host.Log);
    }

    [Fact]
    public void The_back_key_texts_are_empty_until_set_and_read_back_what_was_set()
    {
        // This holds only if tests that set the texts clear them again, because Globals is static.
        Assert.Equal("", Globals.Inputs__Back_Button_Function_Get);
        Assert.Equal("", Globals.Inputs__Back_Button_Scene_Get);

        Globals.Inputs__Set_Back_Button("Exit Application", "Home");
        try
        {
            Assert.Equal("Exit Application", Globals.Inputs__Back_Button_Function_Get);
            Assert.Equal("Home", Globals.Inputs__Back_Button_Scene_Get);
        }
        finally
        {
            // The reset sits in a finally block so that a failed assertion can't leave the texts
            // set for other tests.
            Globals.Inputs__Set_Back_Button("", "");
        }
    }
}
