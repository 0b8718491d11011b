/*
 * Names the outcomes that replies carry; Success comes first in each enum and is therefore its
 * default value.
 */
namespace Tessary.LocalServer;

public enum GameStateResult
{
    Success,
    Failed,
    InvalidPlayerLevel,
}

public enum MailResult
{
    Success,
    InvalidMailID,
}

public enum ServiceMailResult
{
    Success,
    InvalidMessage,
    InvalidContent,
}

public enum CloudStorageResult
{
    Success,
    InvalidArgument,
    InvalidHash,
    InvalidVersion,
    InvalidPatch,
}
