-- The player's avatar: it wears what the player last chose, and moves on request.
class("Avatar", Behaviour)

local FIRST_OUTFIT = { Outfit = "Baker" }

-- The id of the dress chosen for a group. "No" and the group's name stands for none.
function Avatar.Chosen(group)
    return UserDefault.GetString("Dress " .. group, FIRST_OUTFIT[group] or "No" .. group)
end

function Avatar:Awake()
    self.player = self.component:GetComponent(Ludo.Skeletons.SkeletonPlayer)
    self.dresser = self.component:GetComponent(SkeletonManager)
end

-- Saves a choice, and calls back when the avatar wears it.
function Avatar:Choose(group, id, done)
    UserDefault.SetString("Dress " .. group, id)
    UserDefault.Save()
    self:Dress(done)
end

-- Puts on whatever differs from the saved choices. One dressing runs at a time: what is chosen meanwhile follows it.
function Avatar:Dress(done)
    self.nextDone = done
    if self.isDressing then return end
    self.isDressing, self.nextDone = true, nil

    local changes = {}
    for _, group in ipairs(DressGroups) do
        local id = Avatar.Chosen(group.name)
        table.insert(changes, { group.name, BaseData.BaseDress["DRESS_" .. id] and id or "nil" })
    end
    self.dresser:UpdateAvatarAsyncByTable(changes, "Change", function()
        self.isDressing = false
        if self.nextDone then self:Dress(self.nextDone) else done() end
    end)
end

function Avatar:Perform(motion)
    self.player:Play(motion)
    self.player:PlayNext("idle", true)
end

-- A motion has reached its event "react".
function Avatar:CheckTAnimation()
    if self.onReact then self.onReact() end
end
