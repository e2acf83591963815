/*
 * Selects HostileServer's answer; its constructor needs an arm for each member.
 */
namespace Zelvira.Game.Tests.Remote;

public enum HostileServerKind
{
    NeverAnswers,
    TricklesAHugeBody,
    AnswersGarbage,
    Redirects,
    ErrorWithUtf8Reason,
    ErrorWithLatin1Reason,
}
