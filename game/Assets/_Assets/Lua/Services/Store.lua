-- Sells stars. The sample counts them on the device; a live game has its service check the receipt and keep the count.
Store = {}

local PRODUCT, STARS_IN_PRODUCT = "stars.10", 10
local CANCELLED = 2

function Store.Stars()
    return UserDefault.GetInt("Stars")
end

function Store.AddStars(count)
    UserDefault.SetInt("Stars", Store.Stars() + count)
    UserDefault.Save()
    OrviaAudio.Play("Reward")
    if Store.onChanged then Store.onChanged() end
end

function Store.Buy()
    if not OrviaIAP.instance then return Popup.Tell(Texts.Get("Store.Title"), Texts.Get("Store.Missing")) end
    UserDefault.SetInt("Orders", UserDefault.GetInt("Orders") + 1)
    UserDefault.Save()
    OrviaIAP.instance:BuyProductID(PRODUCT, OrviaIAP.ItemType.CONSUMABLE, "order-" .. UserDefault.GetInt("Orders"))
end

-- Asks for the purchases that were paid for and never confirmed.
function Store.Resume()
    if OrviaIAP.instance then OrviaIAP.instance:RetryPurchase() end
end

-- The publisher calls these by name, and each again on every frame until it ends without an error.
OrviaPurchase = {}

function OrviaPurchase.onPurchased(purchase)
    -- An order can be reported twice, and must be delivered once.
    local delivered = "Delivered " .. purchase.payload
    if not UserDefault.HasKey(delivered) then
        UserDefault.SetInt(delivered, 1)
        Store.AddStars(STARS_IN_PRODUCT)
    end
    OrviaIAP.instance:ConfirmPending(PRODUCT, purchase.payload)
end

function OrviaPurchase.onPurchaseFail(failure)
    if failure.result ~= CANCELLED then Popup.Tell(Texts.Get("Store.Title"), Texts.Get("Store.Failed")) end
end

function OrviaPurchase.onConsumed(purchase)
    print("Settled " .. purchase.payload .. ", stars: " .. Store.Stars())
end

-- The order stays with the publisher, and Store.Resume brings it back at the next login.
function OrviaPurchase.onConsumeFail() end

function OrviaPurchase.onAgeViewQuota() end
