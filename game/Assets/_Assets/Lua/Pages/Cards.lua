-- A card for each of the cast. The template's PageRectHelper pulls the nearest card to the middle after a drag.
class("Cards", Page)
class("RoleCard", Behaviour)

Cards.template = "Pages/Cards/Cards"

local Resources = Ludo.Resources
local ROLES = Json.Decode(Resources.Load("Setting/BaseTreeRole.json", Ludo.TextAsset).Text).Roles:ToTable()

function Cards:Start()
    for _, role in ipairs(ROLES) do
        self:Add(self.card, self.pager.Content):Show(role)
        Ludo.GameObject.Instantiate(self.dot, self.dots)
    end

    self.pager.OnValueChanged:AddListener(function(position)
        -- The position runs from 0 to 1, and beyond while an end is overdrawn.
        self:TurnTo(math.floor(math.min(math.max(position.X, 0), 1) * (#ROLES - 1) + 0.5) + 1)
    end)
    self:TurnTo(1)
end

function Cards:TurnTo(page)
    if page == self.page then return end
    self.page = page
    self.saying.Content = Texts.Get(ROLES[page].treeid .. ".Talk")
    for i = 1, #ROLES do self.dots:GetChild(i - 1):Find("Lit").GameObject:SetActive(i == page) end
end

function RoleCard:Show(role)
    -- The name in the roles' own letters goes beside the name in the player's language.
    local name = Texts.Get("Name." .. role.treeid)
    self.name.Content = name == role.enname and name or name .. "  <size=18>" .. role.enname .. "</size>"
    self.feature.Content = Texts.Get(role.treeid .. ".Feature")
    -- Decoded on another core: the page stays hidden for some frames after its loading screen in any case.
    local portrait = Resources.LoadAsync("UI/Loading/Loading_" .. role.treeid, Ludo.Sprite)
    portrait.Completed:Add(function()
        if not self.portrait.IsDestroyed then self.portrait.Sprite = portrait.Asset end
    end)
    self.frame.Color = select(2, Ludo.Color.TryParse(role.color))

    self:OnClick(self.component.GameObject, function()
        OrviaAudio.Say(Resources.Load("Voice/" .. role.voice, Ludo.AudioClip))
    end)
end
