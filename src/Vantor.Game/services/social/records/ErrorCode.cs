/*
 * Translates the service's error texts into ErrorCode values through a fixed table.
 */
namespace KvSocialApiUtils;

/// <summary>How the social service answered a request.</summary>
public enum ErrorCode { Ok, InvalidToken, BadRequest, InvalidKey, TooManyTokens, BadBacon, MaxQuotaExceeded, MessageNotFound, Undefined }

/// <summary>Reads the social service's error texts.</summary>
public static class ErrorCodeUtils
{
    /// <summary>
    /// Keys match exactly, including case. Undefined has no text of its own, since it stands for
    /// whatever the table lacks.
    /// </summary>
    static readonly Dictionary<string, ErrorCode> CodesByText = new()
    {
        ["ok"] = ErrorCode.Ok,
        ["invalid_token"] = ErrorCode.InvalidToken,
        ["bad_request"] = ErrorCode.BadRequest,
        ["invalid_key"] = ErrorCode.InvalidKey,
        ["too_many_tokens"] = ErrorCode.TooManyTokens,
        ["bad_bacon"] = ErrorCode.BadBacon,
        ["max_quota_exceeded"] = ErrorCode.MaxQuotaExceeded,
        ["message_not_found"] = ErrorCode.MessageNotFound,
    };

    /// <summary>
    /// An unknown text is logged and gives Undefined instead of throwing, but null throws in the
    /// lookup.
    /// </summary>
    public static ErrorCode ErrorStringToErrorCode(string errorString)
    {
        if (CodesByText.TryGetValue(errorString, out var code))
            return code;

        Log.Error("Undefined error code for string " + errorString);
        return ErrorCode.Undefined;
    }
}
