-- The home screen: the purse, the way back to the title, and a button for each entry of the menu.
class("Home", Behaviour)

local MENU = import "Home/Menu"

function Home:Start()
    for _, entry in ipairs(MENU) do self:AddMenuButton(entry) end
    self:OnClick("Btn_Title", Ui_GameMain.Return)
    self:OnClick("Purse/Btn_Buy", Store.Buy)

    local stars = self:Find("Purse/Stars", Ludo.UI.Text)
    function Store.onChanged() stars.Content = Store.Stars() end
    Store.onChanged()
end

function Home:OnDestroy()
    Store.onChanged = nil
    ChatRoom.Leave()
end

function Home:AddMenuButton(entry)
    local button = Ludo.GameObject.Instantiate(self.menuButton, self:Find("Menu").Transform)
    button.Name = entry.page
    self:Find("Menu/" .. entry.page .. "/Label", SymbolText):SetSymbolText(entry.label)
    self:Find("Menu/" .. entry.page .. "/Icon", Ludo.UI.Image).Sprite = Ludo.Resources.Load("Art/Icons/" .. entry.icon, Ludo.Sprite)

    self:OnClick(button, function()
        import("Pages/" .. entry.page)
        _G[entry.page]:Open(entry.label)
    end)
end
