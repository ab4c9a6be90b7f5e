-- Makes the halvoran bridge, and shows each of its results.

local label = Ludo.GameObject.Find("Panel/Result"):GetComponent(Ludo.UI.Text)

-- Only these fields are shown: a result may also hold a token or a receipt.
local SHOWN = { "userId", "platform", "productId", "cpBill", "price", "message" }

local MESSAGES = {
    "OnLoginSuccess", "OnLoginFailed", "OnSwitchAccountSuccess", "OnLogoutSuccess", "OnLogoutFailed",
    "OnPaySuccess", "OnPayWait", "OnPayFailed", "OnPayCancel", "OnBindAccountSuccess", "OnBindAccountFailed",
    "OnGoodsIdGetSkuDetailSuccess", "OnGoodsIdGetSkuDetailFailure",
}

local function describe(result)
    local parts = {}
    for _, field in ipairs(SHOWN) do
        if result[field] then parts[#parts + 1] = field .. ": " .. result[field] end
    end
    return table.concat(parts, "   ")
end

local listener = {}
for _, message in ipairs(MESSAGES) do
    listener[message] = function(_, result)
        local details = describe(result or {})
        label.Content = "<b>" .. message .. "</b>\n" .. details
        print(message .. " " .. details)
    end
end

OrviaHVSDK.Initalize()
OrviaHVSDK.instance:SetLuaListener(listener)
print("The halvoran bridge is ready.")
