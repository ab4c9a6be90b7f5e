-- Dresses the avatar: a tab for each dress group, and a card for each dress.
class("Wardrobe", Page)

Wardrobe.template = "Wardrobe/Wardrobe"

local GameObject, Text = Ludo.GameObject, Ludo.UI.Text
local BODY = "Window/Body/"

function Wardrobe:Start()
    self.room = self:Copy("FittingRoom")
    self.avatar = self.room.Transform:Find("Avatar"):GetComponent(LuaComponent).luaClassObject
    function self.avatar.onReact() self:Sparkle() end

    -- Hidden until she is dressed.
    local reflection = self:Find(BODY .. "Mirror/Avatar")
    reflection:SetActive(false)
    self.avatar:Dress(function()
        if self.isClosed then return end
        reflection:SetActive(true)
        self.avatar:Perform("wave")
        self:Furnish()
    end)
end

function Wardrobe:OnDestroy()
    GameObject.Destroy(self.room)
    SkeletonManager.ClearAvatarTexture()
end

function Wardrobe:Furnish()
    self:Find(BODY .. "Hint", Text).Content = Texts.Get("Wardrobe.Hint")
    self:OnClick(BODY .. "Mirror", function() self.avatar:Perform("wave") end)
    for _, group in ipairs(DressGroups) do
        self:AddChoice("Tabs", "Tab", group.name, function() self:ShowGroup(group) end)
    end
    self:ShowGroup(DressGroups[1])
end

function Wardrobe:ShowGroup(group)
    local cards = self:Find(BODY .. "Cards").Transform
    while cards.ChildCount > 0 do GameObject.DestroyImmediate(cards:GetChild(0).GameObject) end

    self:AddCard(group.name, "No" .. group.name)
    for _, id in ipairs(group.dresses) do self:AddCard(group.name, id) end
    self:Mark("Tabs", group.name)
    self:Mark("Cards", Avatar.Chosen(group.name))
end

function Wardrobe:AddCard(group, id)
    local card = self:AddChoice("Cards", "Card", id, function()
        self:Mark("Cards", id)
        self.avatar:Choose(group, id, function() self.avatar:Perform("hop") end)
    end)
    local icon = card.Transform:Find("Icon"):GetComponent(Ludo.UI.Image)
    icon.Sprite = AssetManager.LoadSprite("Assets/_Assets/Wardrobe/Icons.png", id)
end

function Wardrobe:AddChoice(row, template, name, action)
    local choice = self:Copy(template, self:Find(BODY .. row).Transform)
    choice.Name = name
    choice.Transform:Find("Name"):GetComponent(Text).Content = Texts.Get("Wardrobe." .. name)
    self:OnClick(choice, action)
    return choice
end

function Wardrobe:Mark(row, name)
    local choices = self:Find(BODY .. row).Transform
    for i = 0, choices.ChildCount - 1 do
        local choice = choices:GetChild(i)
        choice:Find("Chosen").GameObject:SetActive(choice.Name == name)
    end
end

function Wardrobe:Sparkle()
    OrviaAudio.Play("Sparkle")
    self:Copy("Sparkle", self:Find(BODY .. "Mirror/Effects").Transform)
end

function Wardrobe:Copy(template, parent)
    return GameObject.Instantiate(self:Find("Templates/" .. template), parent)
end
