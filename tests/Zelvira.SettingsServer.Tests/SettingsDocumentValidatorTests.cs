/*
 * Passes documents as raw bytes straight to SettingsDocumentValidator.Check, with no file or
 * server involved. An accepted document has a null Fault and a Status read from its "status"
 * member; a rejected one is not valid and has a Fault that names the place and the problem.
 */
using System.Text;

namespace Zelvira.SettingsServer.Tests;

public sealed class SettingsDocumentValidatorTests
{
    /// <summary>
    /// The rows fix how lenient the check is. "status" may also be text, with case and outer spaces
    /// ignored, so " FALSE " reads as false. "message" may be absent, VALUE may be empty, unknown
    /// members are allowed, and members may come in any order.
    /// </summary>
    [Theory]
    [InlineData("""{"status":true,"message":"","data":[]}""", true)]
    [InlineData("""{"status":false,"message":"off","data":[]}""", false)]
    [InlineData("""{"status":"true","message":"","data":[]}""", true)]
    [InlineData("""{"status":" FALSE ","message":"","data":[]}""", false)]
    [InlineData("""{"data":[{"VALUE":"","KEYWORD":"K","note":1}],"message":"m","status":true,"more":[1]}""", true)]
    [InlineData("""{"status":true,"data":[{"KEYWORD":"K","VALUE":""}]}""", true)]
    public void Documents_the_game_can_read_are_accepted(string json, bool status)
    {
        var check = SettingsDocumentValidator.Check(Encoding.UTF8.GetBytes(json));

        Assert.Null(check.Fault);
        Assert.Equal(status, check.Status);
    }

    /// <summary>
    /// Faults name the exact place, with entries counted from zero: when the second entry lacks its
    /// keyword, the fault says "data[1].KEYWORD". "message" may be left out but not be null, a
    /// KEYWORD of spaces counts as empty, and text after the closing brace makes the JSON invalid.
    /// </summary>
    [Theory]
    [InlineData("[]", "the top level must be a JSON object, found an array")]
    [InlineData("""{"message":"","data":[]}""", "\"status\" is missing")]
    [InlineData("""{"status":1,"message":"","data":[]}""", "\"status\" must be true or false, found a number")]
    [InlineData("""{"status":"yes","message":"","data":[]}""", "\"status\" must be true or false, found the text \"yes\"")]
    [InlineData("""{"status":true,"message":null,"data":[]}""", "\"message\" must be a string, found null")]
    [InlineData("""{"status":true,"message":"","data":null}""", "\"data\" must be an array, found null")]
    [InlineData("""{"status":true,"message":"","data":["K"]}""", "\"data[0]\" must be an object")]
    [InlineData("""{"status":true,"message":"","data":[{"KEYWORD":"A","VALUE":""},{"VALUE":""}]}""", "\"data[1].KEYWORD\" is missing")]
    [InlineData("""{"status":true,"message":"","data":[{"KEYWORD":"A"}]}""", "\"data[0].VALUE\" is missing")]
    [InlineData("""{"status":true,"message":"","data":[{"KEYWORD":"A","VALUE":7}]}""", "\"data[0].VALUE\" must be a string, found a number")]
    [InlineData("""{"status":true,"message":"","data":[{"KEYWORD":"  ","VALUE":""}]}""", "\"data[0].KEYWORD\" is empty")]
    [InlineData("""{"status":true,"status":false,"message":"","data":[]}""", "\"status\" appears more than once")]
    [InlineData("""{"status":true,"message":"","data":[]} x""", "not valid JSON at line 1")]
    [InlineData("", "the file is empty")]
    public void Documents_the_game_cannot_read_are_rejected_with_the_fault(string json, string fault)
    {
        var check = SettingsDocumentValidator.Check(Encoding.UTF8.GetBytes(json));

        Assert.False(check.IsValid);
        Assert.Contains(fault, check.Fault, StringComparison.Ordinal);
    }

    [Fact]
    public void Text_that_is_not_UTF8_is_rejected()
    {
        // 0xE9 is é in Latin-1, but in UTF-8 it opens a three-byte sequence. The quote that
        // follows cannot continue it, so decoding fails; the document is otherwise complete, which
        // leaves the encoding as its only fault.
        byte[] latin1 = [.. Encoding.ASCII.GetBytes("{\"status\":true,\"message\":\""), 0xE9, .. Encoding.ASCII.GetBytes("\",\"data\":[]}")];

        Assert.Equal("it is not valid UTF-8 text", SettingsDocumentValidator.Check(latin1).Fault);
    }
}
