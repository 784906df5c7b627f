using System.Text.Json;
using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>Has the backend roll for an enchantment, so that the device has no say in it.</summary>
public static class BackendEnchantHandler
{
    /// <summary>
    /// Passes on whether a roll at <paramref name="probability"/> percent succeeded. Without a usable answer it passes
    /// false and then resets the Temple, so that nothing is used up.
    /// </summary>
    public static void CalculateEnhancementProbability(float probability, Action<bool> callback)
    {
        BackendLink.Inst.Call(
            ExecuteFunctionRequest.Enhancement(probability), answer => Finish(Read(answer.Result)), _ => Finish(null));

        void Finish(bool? isSuccess)
        {
            callback(isSuccess ?? false);
            if (isSuccess == null)
                Instances.Find<LobbyUIManager>()?.topUITemple.ResetEnchant();
        }
    }

    private static bool? Read(JsonElement? result) =>
        result is { ValueKind: JsonValueKind.Object } fields
        && fields.TryGetProperty("isSuccess", out var flag)
        && flag.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? flag.GetBoolean()
            : null;
}
